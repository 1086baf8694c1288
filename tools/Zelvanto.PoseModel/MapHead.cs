namespace Zelvanto.PoseModel;

/// <summary>Writes one person's keypoints as the four maps from which the app's decoder reads them back exactly.</summary>
internal sealed class MapHead(GraphBuilder graph, string imageSize)
{
    private const int Stride = 16;
    private const int Keypoints = 17;

    // A little over half a cell, so that a point on the border of two cells scores in both, however it is rounded.
    private const float Reach = (Stride / 2) + 0.5f;

    private static readonly long[] Parents = [0, 1, 0, 2, 0, 5, 7, 5, 11, 13, 0, 6, 8, 6, 12, 14];
    private static readonly long[] Children = [1, 3, 2, 4, 5, 7, 9, 11, 13, 15, 6, 8, 10, 12, 14, 16];

    /// <summary>The points are 17 rows of (y, x) in pixels of the image, with a score each.</summary>
    public void Write(string points, string scores)
    {
        var (rows, columns) = (CellsAlong(axis: 0, 1, -1, 1, 1), CellsAlong(axis: 1, 1, 1, -1, 1));
        var grid = graph.Node("Shape", graph.Node("Add", rows, columns));
        var (y, x) = (Channels(points, axis: 0), Channels(points, axis: 1));

        var isNearest = graph.ToFloat(graph.Node("And", IsNearest(rows, y), IsNearest(columns, x)));
        Output("heatmap", graph.Node("Mul", isNearest, graph.Reshape(scores, 1, 1, 1, -1)), Keypoints);
        Output("offset_2", Spread(graph.Node("Sub", y, rows), graph.Node("Sub", x, columns)), 2 * Keypoints);

        var limbs = graph.Node("Sub", graph.Pick(points, axis: 0, Children), graph.Pick(points, axis: 0, Parents));
        var forward = Spread(Channels(limbs, axis: 0), Channels(limbs, axis: 1));
        Output("displacement_fwd_2", forward, 2 * Parents.Length);
        Output("displacement_bwd_2", graph.Node("Neg", forward), 2 * Parents.Length);

        string Spread(string ys, string xs) => graph.Join(3, graph.Node("Expand", ys, grid), graph.Node("Expand", xs, grid));
    }

    /// <summary>The pixel position of each cell along one axis of the image.</summary>
    private string CellsAlong(int axis, params long[] shape)
    {
        var length = graph.Node("Squeeze", graph.ToFloat(graph.Pick(imageSize, axis: 0, axis)));
        return graph.Reshape(graph.Node("Range", graph.Scalar(0), length, graph.Scalar(Stride)), shape);
    }

    private string Channels(string points, int axis) => graph.Reshape(graph.Pick(points, axis: 1, axis), 1, 1, 1, -1);

    // A point beyond the grid belongs to the cell at its edge.
    private string IsNearest(string cells, string positions)
    {
        var onGrid = graph.Node("Min", graph.Node("Max", positions, graph.Scalar(0)), graph.Node("ReduceMax", cells));
        return graph.Node("Less", graph.Node("Abs", graph.Node("Sub", onGrid, cells)), graph.Scalar(Reach));
    }

    private void Output(string name, string map, int channels) => graph.Output(name, map, 1, "rows", "columns", channels);
}
