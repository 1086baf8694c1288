using Onnx;

namespace Zelvanto.PoseModel;

/// <summary>A letterbox, the landmark network, and a head that draws 17 of its landmarks as the decoder's maps.</summary>
internal static class PoseModelRecipe
{
    private const string LandmarksOutput = "Identity";
    private const string PoseFlagOutput = "Identity_1";
    private const string HeatOutput = "Identity_3";

    // The columns of one landmark.
    private const int X = 0, Y = 1, Visibility = 3, Presence = 4, Columns = 5;

    private const float LeastMeanPeak = 0.5f;

    // A score of exactly 0 would stop the decoder before the limb's end.
    private const float LeastScore = 0.001f;

    // Nose; eyes, ears, shoulders, elbows, wrists, hips, knees and ankles, each left before right.
    private static readonly long[] Landmarks = [0, 2, 5, 7, 8, 11, 12, 13, 14, 15, 16, 23, 24, 25, 26, 27, 28];

    public static ModelProto Make(LiteModel source)
    {
        var graph = new GraphBuilder("pose");
        var letterbox = new Letterbox(graph, graph.Input("image", 1, "height", "width", 3), squareSize: source.Input.Shape[1]);
        var network = new LiteConverter(source, graph, letterbox.Square);
        string Output(string name) => network.ValueOf(source.Outputs[name]);

        var landmarks = graph.Pick(graph.Reshape(Output(LandmarksOutput), -1, Columns), axis: 0, Landmarks);
        var points = letterbox.ToImage(graph.Pick(landmarks, axis: 1, Y, X));

        // Visibility is high even on a blank image, hence the flag; the flag fires on furniture, hence the heat maps.
        var chances = graph.Node("Sigmoid", graph.Pick(landmarks, axis: 1, Visibility, Presence));
        var scores = graph.Node("Mul", graph.Node("ReduceMin", chances, ("axes", new long[] { 1 })), Output(PoseFlagOutput));
        scores = graph.Node("Mul", graph.Node("Max", scores, graph.Scalar(LeastScore)), HasClearPeaks(graph, Output(HeatOutput)));

        new MapHead(graph, letterbox.ImageSize).Write(points, scores);
        return graph.ToModel();
    }

    /// <summary>1 or 0.</summary>
    private static string HasClearPeaks(GraphBuilder graph, string heatMaps)
    {
        var peaks = graph.Node("Sigmoid", graph.Pick(graph.Node("GlobalMaxPool", heatMaps), axis: 1, Landmarks));
        return graph.ToFloat(graph.Node("Greater", graph.Node("ReduceMean", peaks, ("keepdims", 0)), graph.Scalar(LeastMeanPeak)));
    }
}
