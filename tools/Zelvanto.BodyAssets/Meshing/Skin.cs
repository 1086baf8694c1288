namespace Zelvanto.BodyAssets;

/// <summary>Fits one mesh to any figure, so that each vertex stays on the same spot of the anatomy.</summary>
internal sealed class Skin
{
    private const int SettlingRounds = 7, MorphSteps = 6, EvenRounds = 6;
    private readonly QuadMesh mesh;
    private readonly int[][] neighbours;
    private readonly int[][][] quadsAt;

    public Skin(QuadMesh mesh)
    {
        this.mesh = mesh;
        var edges = mesh.Edges.ToLookup(edge => edge.From, edge => edge.To);
        neighbours = [.. Enumerable.Range(0, mesh.Half.Length).Select(vertex => edges[vertex].ToArray())];
        quadsAt = [.. mesh.FacesAtEachVertex(mesh.Quads).Select(around => Array.ConvertAll(around, quad => mesh.Quads[quad]))];
    }

    /// <summary>Settles the blocky mesh on the figure that it was made from.</summary>
    public Vector3[] Settle(Figure figure)
    {
        var half = Project(Smooth(mesh.Half, 0.6f), figure);
        for (var round = 0; round < SettlingRounds; round++)
            half = Project(Spread(half, 0.8f), figure);
        return half;
    }

    /// <summary>Takes the vertices from one physique to another, in steps small enough for none to lose its place.</summary>
    public Vector3[] Morph(Vector3[] half, Physique from, Physique to)
    {
        var figure = new Figure(from);
        for (var step = 1; step <= MorphSteps; step++)
        {
            var next = new Figure(from.Towards(to, (double)step / MorphSteps));
            var moves = Map(i => figure.Clay.Carry(half[i], next.Clay) - half[i]);
            for (var round = 0; round < EvenRounds; round++)
                moves = Smooth(moves, 0.6f);
            half = Project(Spread(Project(Map(i => half[i] + moves[i]), next), 0.4f), next);
            figure = next;
        }
        return half;
    }

    private Vector3[] Project(Vector3[] half, Figure figure) => Map(i =>
    {
        var point = figure.Clay.Project(half[i]);
        return point with { X = Math.Max(point.X, 0.05f) };
    });

    // Large quads pull hardest. Plain smoothing would drain the vertices off the fingers and the nose.
    private Vector3[] Spread(Vector3[] half, float amount)
    {
        var body = BodyTemplate.Mirror(half);
        return Map(i =>
        {
            var (sum, total) = (Vector3.Zero, 0f);
            foreach (var q in quadsAt[i])
            {
                var size = Vector3.DistanceSquared(body[q[0]], body[q[2]]) + Vector3.DistanceSquared(body[q[1]], body[q[3]]);
                sum += size * (body[q[0]] + body[q[1]] + body[q[2]] + body[q[3]]) / 4;
                total += size;
            }
            return Vector3.Lerp(half[i], sum / total, amount);
        });
    }

    private Vector3[] Smooth(Vector3[] half, float amount)
    {
        var body = BodyTemplate.Mirror(half);
        Vector3 Mean(int[] vertices) => vertices.Aggregate(Vector3.Zero, (sum, vertex) => sum + body[vertex]) / vertices.Length;
        return Map(i => Vector3.Lerp(half[i], Mean(neighbours[i]), amount));
    }

    private Vector3[] Map(Func<int, Vector3> vertex)
    {
        var result = new Vector3[neighbours.Length];
        Parallel.For(0, result.Length, i => result[i] = vertex(i));
        return result;
    }
}
