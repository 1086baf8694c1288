namespace Zelvanto.PoseModel;

/// <summary>
/// Cuts a square out of an image of any size at the network's size, black beyond the image's edges, and finds the way
/// back from it. The square is given as its top, its left and its side in pixels of the image; a side of 0 or less
/// stands for the smallest square that holds the whole image, centred on it.
/// </summary>
internal sealed class RegionCrop
{
    private readonly GraphBuilder graph;
    private readonly string pixel;

    public RegionCrop(GraphBuilder graph, string image, string region, int squareSize)
    {
        this.graph = graph;
        ImageSize = graph.Pick(graph.Node("Shape", image), axis: 0, 1, 2);
        var size = graph.ToFloat(ImageSize);

        var wholeSide = graph.Node("ReduceMax", size);
        var wholeCorner = graph.Node("Div", graph.Node("Sub", size, wholeSide), graph.Scalar(2));
        var given = graph.Reshape(region, 3);
        var givenSide = graph.Pick(given, axis: 0, 2);
        var isGiven = graph.Node("Greater", givenSide, graph.Scalar(0));
        Corner = graph.Node("Where", isGiven, graph.Pick(given, axis: 0, 0, 1), wholeCorner);
        Side = graph.Node("Where", isGiven, givenSide, wholeSide);
        pixel = graph.Node("Div", Side, graph.Scalar(squareSize));

        // The resize samples from the centre of the first pixel to the centre of the last, in a scale of 0 to 1.
        var first = graph.Node("Sub", graph.Node("Add", Corner, graph.Node("Div", pixel, graph.Scalar(2))), graph.Scalar(0.5f));
        var last = graph.Node("Add", first, graph.Node("Mul", pixel, graph.Scalar(squareSize - 1)));

        // The runtime ignores the square along an axis whose length it does not change, so no axis may be as long as
        // the square: one black pixel more at the end, or two where one would make it so, does not change the picture.
        var isOneShort = graph.Node("Equal", ImageSize, graph.Integers(squareSize - 1, squareSize - 1));
        var extra = graph.Node("Add", graph.Integers(1, 1), graph.ToInteger(isOneShort));
        var span = graph.Node("Sub", graph.Node("Add", size, graph.ToFloat(extra)), graph.Scalar(1));
        var (none, all) = (graph.Floats([0, 0], 2), graph.Floats([1, 1], 2));
        var roi = graph.Join(0, none, graph.Node("Div", first, span), all, graph.Node("Div", last, span));

        var channelsFirst = graph.Node("Transpose", image, ("perm", new long[] { 0, 3, 1, 2 }));
        var padded = graph.Node("Pad", channelsFirst, graph.Join(0, graph.Integers(0, 0, 0, 0, 0, 0), extra));
        Square = graph.Node(
            "Resize", padded, roi, "", graph.Integers(1, 3, squareSize, squareSize),
            ("mode", "linear"), ("coordinate_transformation_mode", "tf_crop_and_resize"), ("extrapolation_value", 0f));
    }

    /// <summary>Height and width, as integers.</summary>
    public string ImageSize { get; }

    /// <summary>The square's top and left, in pixels of the image.</summary>
    public string Corner { get; }

    /// <summary>The square's side, in pixels of the image.</summary>
    public string Side { get; }

    /// <summary>Channels first.</summary>
    public string Square { get; }

    /// <summary>From rows of (y, x) on the square to the same in pixels of the image.</summary>
    public string ToImage(string points) => graph.Node("Add", graph.Node("Mul", points, pixel), Corner);
}
