namespace Zelvanto.BodyAssets;

/// <summary>Finds a grid on which a figure meshes into one clean surface with exactly the number of vertices that the app expects.</summary>
internal static class Topology
{
    private const float FinestCell = 1.0f, CellStep = 0.002f;
    private const float ChestHeight = 120, ThighHeight = 70;
    private const int Tolerance = 500, Attempts = 300;
    private const float StretchPerVertex = 1f / 8000;

    public static QuadMesh Find(Figure figure)
    {
        for (var cell = FinestCell; ; cell += CellStep)
        {
            var mesh = Mesh(figure, cell, 1);
            var surplus = mesh.VertexCount - BodyGenerator.VertexCount;
            if (surplus < -Tolerance * 4)
                throw new InvalidOperationException("No grid meshes the figure cleanly: some gap or part of it is too thin.");
            if (surplus > Tolerance)
                cell *= MathF.Sqrt((float)mesh.VertexCount / (BodyGenerator.VertexCount + Tolerance));
            else if (mesh.IsSphere && Tune(figure, cell) is { } exact)
                return exact;
        }
    }

    // Stretching the grid over the legs changes the count and leaves the delicate places, such as the fingers, as they are.
    private static QuadMesh? Tune(Figure figure, float cell)
    {
        var stretch = 1f;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var mesh = Mesh(figure, cell, stretch);
            if (mesh.VertexCount == BodyGenerator.VertexCount && mesh.IsSphere)
                return mesh;
            stretch += (mesh.VertexCount - BodyGenerator.VertexCount + MathF.Sin(attempt)) * StretchPerVertex;
        }
        return null;
    }

    private static QuadMesh Mesh(Figure figure, float cell, float legStretch)
    {
        var hand = figure.Wrist.Point(0, -12, 0);
        var face = new Vector3(0, 163, 6);
        Vector3 Place(Vector3 node)
        {
            var point = node * cell;
            point.Y -= Math.Max(ThighHeight - point.Y, 0) * (legStretch - 1);
            return point - Lens(point - hand, 0.62f, 30) - Lens(point - hand with { X = -hand.X }, 0.62f, 30) - Lens(point - face, 0.6f, 24);
        }
        return new SurfaceNet(figure.Clay, Place).Build((0, (int)(ChestHeight / cell), 0));
    }

    // Draws the grid together round a place that needs finer cells.
    private static Vector3 Lens(Vector3 offset, float strength, float radius) =>
        offset * strength / MathF.Sqrt(1 + MathF.Pow(offset.Length() / radius, 5));
}
