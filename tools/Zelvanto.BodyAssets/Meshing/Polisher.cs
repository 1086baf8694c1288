namespace Zelvanto.BodyAssets;

/// <summary>Makes a mesh shade evenly: it blurs the facing of the triangles, then moves the vertices to match.</summary>
/// <remarks>Smoothing the positions themselves would print the irregular pattern of the quads on the skin.</remarks>
internal sealed class Polisher
{
    private const int Rounds = 4, CentringRounds = 2, FittingRounds = 8, UnfoldingRounds = 20;
    private const float FoldCosine = 0.6f;
    private const float FineEdge = 0.35f, CoarseEdge = 0.75f, LeastFreedom = 0.35f;
    private const float FloorContact = 0.06f;
    private readonly int[][] triangles;
    private readonly int[][] trianglesAt;
    private readonly float[] freedom;

    public Polisher(QuadMesh mesh)
    {
        triangles = [.. mesh.Triangles];
        trianglesAt = mesh.FacesAtEachVertex(triangles);

        // The mesh is fine where there is detail to keep: on the face and the fingers.
        var areas = Facings(BodyTemplate.Mirror(mesh.Half)).Areas;
        var edges = trianglesAt.Select(around => MathF.Sqrt(around.Average(t => areas[t].Length())));
        freedom = [.. edges.Select(edge => Math.Clamp((edge - FineEdge) / (CoarseEdge - FineEdge), LeastFreedom, 1))];
    }

    public Vector3[] Polish(Vector3[] half)
    {
        for (var round = 0; round < UnfoldingRounds; round++)
            half = Unfold(BodyTemplate.Mirror(half));
        for (var round = 0; round < Rounds; round++)
        {
            for (var centring = 0; centring < CentringRounds; centring++)
                half = Recentre(BodyTemplate.Mirror(half));
            var facings = BlurredFacings(BodyTemplate.Mirror(half));
            for (var fitting = 0; fitting < FittingRounds; fitting++)
                half = Fit(BodyTemplate.Mirror(half), facings);
        }
        return Array.ConvertAll(half, vertex => BodyTemplate.Snap(vertex.Y < FloorContact ? vertex with { Y = 0 } : vertex));
    }

    // Where flesh closes a crease, as in an armpit, the vertices crowd together and the triangles turn over.
    private Vector3[] Unfold(Vector3[] body)
    {
        var (areas, normals) = Facings(body);
        var isFolded = new bool[triangles.Length];
        for (var t = 0; t < triangles.Length; t++)
            isFolded[t] = triangles[t].Any(vertex => Vector3.Dot(normals[vertex], areas[t]) < FoldCosine * areas[t].Length());
        return OnBothSides((around, vertex) =>
        {
            // A crease is filled, but a fingertip is not worn down.
            var move = around.Any(t => isFolded[t]) ? Sum(around, t => Centre(body, t)) / around.Length - body[vertex] : Vector3.Zero;
            return body[vertex] + move - normals[vertex] * Math.Min(Vector3.Dot(move, normals[vertex]), 0);
        });
    }

    // The normal that the app works out is true at the middle of a vertex's triangles, so that is where the vertex belongs.
    private Vector3[] Recentre(Vector3[] body)
    {
        var (areas, normals) = Facings(body);
        return OnBothSides((around, vertex) =>
        {
            var move = Sum(around, t => Centre(body, t) * areas[t].Length()) / around.Sum(t => areas[t].Length()) - body[vertex];
            return body[vertex] + move - normals[vertex] * Vector3.Dot(move, normals[vertex]);
        });
    }

    private Vector3[] BlurredFacings(Vector3[] body)
    {
        var normals = Facings(body).Normals;
        return Array.ConvertAll(triangles, corners => Vector3.Normalize(Sum(corners, vertex => normals[vertex])));
    }

    private Vector3[] Fit(Vector3[] body, Vector3[] facings) => OnBothSides((around, vertex) =>
    {
        var move = Sum(around, t => facings[t] * Vector3.Dot(facings[t], Centre(body, t) - body[vertex])) / around.Length;
        return body[vertex] + freedom[vertex] * move;
    });

    // The quads on the middle line cannot be split symmetrically, so a vertex and its mirror image each have a say.
    private Vector3[] OnBothSides(Func<int[], int, Vector3> place)
    {
        var half = new Vector3[trianglesAt.Length / 2];
        Parallel.For(0, half.Length, vertex =>
        {
            var image = place(trianglesAt[vertex + half.Length], vertex + half.Length);
            half[vertex] = (place(trianglesAt[vertex], vertex) + image with { X = -image.X }) / 2;
        });
        return half;
    }

    // Each triangle's area as a vector, and each vertex's normal as the app works it out.
    private (Vector3[] Areas, Vector3[] Normals) Facings(Vector3[] body)
    {
        var areas = Array.ConvertAll(triangles, t => Vector3.Cross(body[t[1]] - body[t[0]], body[t[2]] - body[t[0]]));
        return (areas, Array.ConvertAll(trianglesAt, around => Vector3.Normalize(Sum(around, t => areas[t]))));
    }

    private Vector3 Centre(Vector3[] body, int t) => (body[triangles[t][0]] + body[triangles[t][1]] + body[triangles[t][2]]) / 3;

    private static Vector3 Sum(int[] items, Func<int, Vector3> value) =>
        items.Aggregate(Vector3.Zero, (sum, item) => sum + value(item));
}
