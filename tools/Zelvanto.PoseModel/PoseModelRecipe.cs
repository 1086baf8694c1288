using Onnx;

namespace Zelvanto.PoseModel;

/// <summary>
/// A square cut from the image, the landmark network on it, and a head that draws 17 of its landmarks as the decoder's
/// maps, in pixels of the whole image. It also gives the square in which the person found would stand centred, whether
/// the square's edge hid part of them that the picture holds, and whether it saw every keypoint.
/// </summary>
internal static class PoseModelRecipe
{
    private const string LandmarksOutput = "Identity";
    private const string PoseFlagOutput = "Identity_1";
    private const string HeatOutput = "Identity_3";

    // The columns of one landmark.
    private const int X = 0, Y = 1, Visibility = 3, Presence = 4, Columns = 5;

    // The square that the network reads best holds the body with some room around it.
    private const float RegionPerBody = 1.3f;

    private const float LeastMeanPeak = 0.5f;

    // The network's own threshold for a landmark that it sees.
    private const float LeastVisible = 0.5f;

    // Below the 0.05 from which the rules count a point as in view.
    private const float HiddenShare = 0.04f;

    // A score of exactly 0 would stop the decoder before the limb's end.
    private const float LeastScore = 0.001f;

    // Nose; eyes, ears, shoulders, elbows, wrists, hips, knees and ankles, each left before right.
    private static readonly long[] Landmarks = [0, 2, 5, 7, 8, 11, 12, 13, 14, 15, 16, 23, 24, 25, 26, 27, 28];

    // An ankle counts as in view only with its foot, heel and toes, and clear of the view's bottom edge: the network
    // places the ankles of cut-off feet on the edge of what it was shown, the picture's or the square's.
    private const float AnkleFloor = 0.95f;
    private static readonly long[] Heels = [0, 2, 5, 7, 8, 11, 12, 13, 14, 15, 16, 23, 24, 25, 26, 29, 30];
    private static readonly long[] Toes = [0, 2, 5, 7, 8, 11, 12, 13, 14, 15, 16, 23, 24, 25, 26, 31, 32];

    // The body's own 33 landmarks come first; those after them only help the network.
    private static readonly long[] Body = [.. Enumerable.Range(0, 33).Select(index => (long)index)];

    public static ModelProto Make(LiteModel source)
    {
        var graph = new GraphBuilder("pose");
        var image = graph.Input("image", 1, "height", "width", 3);
        // A required input: one with a default would be an initializer that the runtime warns about at every load.
        var region = graph.Input("region", 1, 1, 1, 3);
        var crop = new RegionCrop(graph, image, region, squareSize: source.Input.Shape[1]);
        var network = new LiteConverter(source, graph, crop.Square);
        string Output(string name) => network.ValueOf(source.Outputs[name]);

        var landmarks = graph.Reshape(Output(LandmarksOutput), -1, Columns);
        var all = crop.ToImage(graph.Pick(landmarks, axis: 1, Y, X));
        var points = graph.Pick(all, axis: 0, Landmarks);

        // A point counts as in the picture only where the square showed it too, so that a look does not judge the
        // person by where it looked; one that only the square's edge hides says that the square has lost the person.
        var isInPicture = IsInView(graph, all, graph.Floats([0, 0], 2), graph.ToFloat(crop.ImageSize));
        var isInSquare = IsInView(graph, all, crop.Corner, graph.Join(0, crop.Side, crop.Side));
        var isInView = graph.Node("And", isInPicture, isInSquare);
        var isCutOff = graph.Node("And", isInPicture, graph.Node("Not", isInSquare));

        // Visibility is high even on a blank image, hence the flag; the flag fires on furniture, hence the heat maps.
        var chances = graph.Node("Sigmoid", graph.Pick(graph.Pick(landmarks, axis: 0, Landmarks), axis: 1, Visibility, Presence));
        var chance = graph.Node("Mul", graph.Node("ReduceMin", chances, ("axes", new long[] { 1 }), ("keepdims", 0)), Output(PoseFlagOutput));
        var isSeen = graph.Node("And", graph.Node("Not", graph.Node("Less", chance, graph.Scalar(LeastVisible))), isInView);
        var scores = graph.Node("Where", isSeen, chance, graph.Node("Mul", chance, graph.Scalar(HiddenShare)));
        scores = graph.Node("Mul", graph.Node("Max", scores, graph.Scalar(LeastScore)), HasClearPeaks(graph, Output(HeatOutput)));

        new MapHead(graph, crop.ImageSize).Write(points, scores);
        graph.Output("next_region", NextRegion(graph, graph.Pick(all, axis: 0, Body)), 1, 1, 1, 3);
        Flag("cut_off", isCutOff, "ReduceMax");
        Flag("all_seen", isSeen, "ReduceMin");
        return graph.ToModel();

        // 1 or 0, from one for each keypoint.
        void Flag(string name, string perKeypoint, string reduce)
        {
            var flag = graph.Node(reduce, graph.ToFloat(perKeypoint), ("keepdims", 0));
            graph.Output(name, graph.Reshape(flag, 1, 1, 1, 1), 1, 1, 1, 1);
        }
    }

    /// <summary>
    /// True for each of the 17 keypoints that lies in the view from start (top, left) over size (height, width), an ankle
    /// with its foot and clear of the view's bottom edge.
    /// </summary>
    private static string IsInView(GraphBuilder graph, string all, string start, string size)
    {
        var floors = Landmarks.Zip(Heels).SelectMany(pair => pair.First == pair.Second ? [1f, 1f] : new[] { AnkleFloor, 1f });
        var ends = graph.Node("Add", start, graph.Node("Mul", size, graph.Floats([.. floors], Landmarks.Length, 2)));
        var end = graph.Node("Add", start, size);
        var isFootIn = graph.Node(
            "And",
            IsWithin(graph, graph.Pick(all, axis: 0, Heels), start, end),
            IsWithin(graph, graph.Pick(all, axis: 0, Toes), start, end));
        return graph.Node("And", IsWithin(graph, graph.Pick(all, axis: 0, Landmarks), start, ends), isFootIn);
    }

    /// <summary>True for each row of (y, x) that lies at or after start and before end.</summary>
    private static string IsWithin(GraphBuilder graph, string points, string start, string end)
    {
        var isAfterStart = graph.Node("Not", graph.Node("Less", points, start));
        var isBeforeEnd = graph.Node("Less", points, end);
        var isInside = graph.ToFloat(graph.Node("And", isAfterStart, isBeforeEnd));
        return graph.Node("Equal", graph.Node("ReduceMin", isInside, ("axes", new long[] { 1 }), ("keepdims", 0)), graph.Scalar(1));
    }

    /// <summary>Top, left and side of the square around the rows of (y, x), in which they would stand centred.</summary>
    private static string NextRegion(GraphBuilder graph, string points)
    {
        var (least, most) = (graph.Node("ReduceMin", points, ("axes", new long[] { 0 }), ("keepdims", 0)),
            graph.Node("ReduceMax", points, ("axes", new long[] { 0 }), ("keepdims", 0)));
        var side = graph.Node("Mul", graph.Node("ReduceMax", graph.Node("Sub", most, least)), graph.Scalar(RegionPerBody));
        var centre = graph.Node("Div", graph.Node("Add", least, most), graph.Scalar(2));
        var corner = graph.Node("Sub", centre, graph.Node("Div", side, graph.Scalar(2)));
        return graph.Reshape(graph.Join(0, corner, side), 1, 1, 1, 3);
    }

    /// <summary>1 or 0.</summary>
    private static string HasClearPeaks(GraphBuilder graph, string heatMaps)
    {
        var peaks = graph.Node("Sigmoid", graph.Pick(graph.Node("GlobalMaxPool", heatMaps), axis: 1, Landmarks));
        return graph.ToFloat(graph.Node("Greater", graph.Node("ReduceMean", peaks, ("keepdims", 0)), graph.Scalar(LeastMeanPeak)));
    }
}
