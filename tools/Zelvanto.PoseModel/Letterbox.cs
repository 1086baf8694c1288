namespace Zelvanto.PoseModel;

/// <summary>Centres an image of any size on a black square of the network's size, and finds the way back from it.</summary>
internal sealed class Letterbox
{
    private readonly GraphBuilder graph;
    private readonly string margins;
    private readonly string scale;

    public Letterbox(GraphBuilder graph, string image, int squareSize)
    {
        this.graph = graph;
        ImageSize = graph.Pick(graph.Node("Shape", image), axis: 0, 1, 2);
        var side = graph.Node("ReduceMax", ImageSize);
        var spare = graph.Node("Sub", side, ImageSize);
        margins = graph.Node("Div", spare, graph.Integers(2));
        scale = graph.Node("Div", graph.ToFloat(side), graph.Scalar(squareSize));

        var none = graph.Integers(0, 0);
        var channelsFirst = graph.Node("Transpose", image, ("perm", new long[] { 0, 3, 1, 2 }));
        var padded = graph.Node("Pad", channelsFirst, graph.Join(0, none, margins, none, graph.Node("Sub", spare, margins)));
        Square = graph.Resize(padded, channels: 3, squareSize, squareSize);
    }

    /// <summary>Height and width.</summary>
    public string ImageSize { get; }

    public string Square { get; }

    /// <summary>From rows of (y, x) on the square to the same in pixels of the image.</summary>
    public string ToImage(string points) => graph.Node("Sub", graph.Node("Mul", points, scale), graph.ToFloat(margins));
}
