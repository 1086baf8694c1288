namespace Zelvanto.BodyAssets;

/// <summary>Fits one mesh to any figure, so that each vertex stays on the same spot of the anatomy.</summary>
internal sealed class Skin
{
    private const int SettlingRounds = 14, MorphSteps = 6, EvenRounds = 6, PolishRounds = 2;
    private readonly QuadMesh mesh;
    private readonly int[][] neighbours;

    public Skin(QuadMesh mesh)
    {
        this.mesh = mesh;
        var edges = mesh.Edges.ToLookup(edge => edge.From, edge => edge.To);
        neighbours = [.. Enumerable.Range(0, mesh.Half.Length).Select(vertex => edges[vertex].ToArray())];
    }

    /// <summary>Settles the blocky mesh on the figure that it was made from.</summary>
    public Vector3[] Settle(Figure figure)
    {
        var half = mesh.Half;
        for (var round = 0; round < SettlingRounds; round++)
            half = Project(Smooth(half, 0.6f), figure);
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
            half = Project(Smooth(Project(Map(i => half[i] + moves[i]), next), 0.5f), next);
            figure = next;
        }
        return half;
    }

    /// <summary>Softens creases that are too fine for the mesh, and stands the body on the floor.</summary>
    public Vector3[] Polish(Vector3[] half)
    {
        // Each smoothing is followed by its opposite, or the body would shrink.
        for (var round = 0; round < PolishRounds; round++)
            half = Smooth(Smooth(half, 0.5f), -0.5f);
        return Map(i => BodyTemplate.Snap(half[i] with { Y = half[i].Y < 0.02f ? 0 : half[i].Y }));
    }

    private Vector3[] Project(Vector3[] half, Figure figure) => Map(i =>
    {
        var point = figure.Clay.Project(half[i]);
        return point with { X = Math.Max(point.X, 0.05f) };
    });

    private Vector3[] Smooth(Vector3[] half, float amount)
    {
        var body = BodyTemplate.Mirror(half);
        return Map(i => Vector3.Lerp(half[i], neighbours[i].Aggregate(Vector3.Zero, (sum, n) => sum + body[n]) / neighbours[i].Length, amount));
    }

    private Vector3[] Map(Func<int, Vector3> vertex)
    {
        var result = new Vector3[neighbours.Length];
        Parallel.For(0, result.Length, i => result[i] = vertex(i));
        return result;
    }
}
