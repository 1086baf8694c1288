/*
 * Searches for a grid whose mesh is a sphere with exactly BodyGenerator.VertexCount vertices. Find
 * enlarges the cell until the count comes close, then Tune stretches the grid at the knees to
 * remove the difference; both get their candidates from Mesh. When Tune gives up, Find goes on
 * with a slightly larger cell, and it throws once the count has dropped too far below the goal.
 */
namespace Zelvanto.BodyAssets;

/// <summary>Finds a grid on which a figure meshes into one clean surface of exactly the agreed number of vertices.</summary>
internal static class Topology
{
    private const float FinestCell = 1.1f, CellStep = 0.001f;
    private const float ChestHeight = 120, KneeHeight = 38, KneeReach = 22;
    private const int Tolerance = 200, Attempts = 30;
    private const float StretchPerVertex = 1f / 1400;

    public static QuadMesh Find(Figure figure)
    {
        for (var cell = FinestCell; ; cell += CellStep)
        {
            var mesh = Mesh(figure, cell, 0);
            var surplus = mesh.VertexCount - BodyGenerator.VertexCount;
            if (surplus < -Tolerance * 3)
                throw new InvalidOperationException("No grid meshes the figure cleanly: some gap or part of it is too thin.");
            // The count falls roughly with the square of the cell size, so the root jumps close to
            // the upper limit: four times that limit doubles the cell.
            if (surplus > Tolerance)
                cell *= MathF.Sqrt((float)mesh.VertexCount / (BodyGenerator.VertexCount + Tolerance));
            else if (mesh.IsSphere && Tune(figure, cell) is { } exact)
                return exact;
        }
    }

    // Stretching the grid round the knees changes the count and leaves the delicate places, such as the fingers, as they are.
    private static QuadMesh? Tune(Figure figure, float cell)
    {
        var stretch = 0f;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var mesh = Mesh(figure, cell, stretch);
            if (mesh.VertexCount == BodyGenerator.VertexCount && mesh.IsSphere)
                return mesh;
            // Surplus vertices lengthen the cells, missing ones shorten them: 140 too many on the
            // first attempt add 0.1. The divisor damps later corrections, to half by attempt 10.
            stretch += (mesh.VertexCount - BodyGenerator.VertexCount) * StretchPerVertex / (1 + attempt / 10f);
        }
        return null;
    }

    private static QuadMesh Mesh(Figure figure, float cell, float kneeStretch)
    {
        var lenses = new Lenses(
            (figure.Wrist.Point(0, -14.5, -0.5), 0.68f, 29),
            (new Vector3(0, 160.5f, 9), 0.39f, 26),
            (new Vector3(9, 119, 12), 0.2f, 12),
            (new Vector3(12, 2, 5), 0.38f, 15));
        Vector3 Place(Vector3 node)
        {
            var point = node * cell;
            // The stretch peaks at height 38 and fades to nothing at 16 and 60.
            point.Z *= 1 + kneeStretch * Math.Max(1 - MathF.Pow((point.Y - KneeHeight) / KneeReach, 2), 0);
            return lenses.Bend(point);
        }
        return new SurfaceNet(figure.Clay, Place).Build((0, (int)(ChestHeight / cell), 0));
    }
}
