namespace Zelvanto.BodyAssets;

/// <summary>A symmetrical surface of quads. Vertex i + Half.Length is the mirror image of vertex i.</summary>
internal sealed record QuadMesh(Vector3[] Half, int[][] Quads)
{
    public int VertexCount => 2 * Half.Length;

    /// <summary>Whether this is one closed surface with no handle and no edge shared by more than two quads.</summary>
    public bool IsSphere => VertexCount - Quads.Length == 2 && Edges.Distinct().Count() == 4 * Quads.Length;

    /// <summary>The sides of every quad, in the direction of its winding.</summary>
    public IEnumerable<(int From, int To)> Edges => Quads.SelectMany(quad => quad.Select((from, i) => (from, quad[(i + 1) % 4])));

    /// <summary>For each vertex, the positions in the list of the faces that use it.</summary>
    public int[][] FacesAtEachVertex(int[][] faces)
    {
        var corners = faces.SelectMany((face, index) => face.Select(vertex => (vertex, index))).ToLookup(c => c.vertex, c => c.index);
        return [.. Enumerable.Range(0, VertexCount).Select(vertex => corners[vertex].ToArray())];
    }

    public float Volume(Vector3[] half)
    {
        var body = BodyTemplate.Mirror(half);
        return Quads.Sum(q => Vector3.Dot(body[q[0]], Vector3.Cross(body[q[2]] - body[q[0]], body[q[3]] - body[q[1]]))) / 6;
    }

    /// <summary>The two triangles that the app makes of each quad.</summary>
    public IEnumerable<int[]> Triangles => Quads.SelectMany(q => (int[][])[[q[0], q[1], q[2]], [q[0], q[2], q[3]]]);

    /// <summary>Moves the vertices, and starts each quad at the corner from which it splits into the better triangles.</summary>
    public QuadMesh SettledAt(Vector3[] half)
    {
        // A slight preference for one direction makes neighbouring squares split alike, which shades more evenly.
        var slant = new Vector3(0.3f, 0.35f, 0.25f);
        var body = BodyTemplate.Mirror(half);
        float Cost(int from, int to) => (body[from] - body[to]).Length()
            + Math.Abs(Vector3.Dot(half[from % half.Length] - half[to % half.Length], slant));

        // On the middle line both diagonals cost the same, and must not alternate.
        bool IsMirrored(int vertex) => vertex >= half.Length;
        bool StartsWell(int[] q) => IsMirrored(q[0]) == IsMirrored(q[2])
            ? Cost(q[0], q[2]) <= Cost(q[1], q[3])
            : IsMirrored(q[0]) == IsMirrored(q[1]);
        return new QuadMesh(half, Array.ConvertAll(Quads, q => StartsWell(q) ? q : [q[1], q[2], q[3], q[0]]));
    }

    /// <summary>The text that the app reads its faces from. It must not end with a line break.</summary>
    public string ToFaceList() =>
        string.Join('\n', Quads.Select(q => $"f {q[0] + 1} {q[1] + 1} {q[2] + 1} {q[3] + 1}").Prepend("g body"));
}
