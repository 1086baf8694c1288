namespace Zelvanto.PoseModel;

/// <summary>Rewrites a .tflite network as ONNX nodes, channels first. Only what a requested tensor depends on is written.</summary>
internal sealed class LiteConverter(LiteModel model, GraphBuilder graph, string input)
{
    private const byte SamePadding = 0;
    private const byte NoActivation = 0;
    private const byte Relu6 = 3;

    private readonly Dictionary<LiteTensor, string> values = new() { [model.Input] = input };

    public string ValueOf(LiteTensor tensor)
    {
        if (!values.TryGetValue(tensor, out var value))
            values[tensor] = value = Convert(model.Producers[tensor], tensor.Shape);
        return value;
    }

    /// <summary>Where "same" padding is odd, the extra row lies below and the extra column to the right.</summary>
    private static long[] PaddingOf(LiteOperator step, int[] shape, long[] kernel)
    {
        if (step.Option<byte>(0) != SamePadding)
            return [0, 0, 0, 0];

        var (strides, source) = (StridesOf(step), step.Inputs[0].Shape);
        long Total(int axis) => Math.Max(0, ((shape[axis + 1] - 1) * strides[axis]) + kernel[axis] - source[axis + 1]);
        return [Total(0) / 2, Total(1) / 2, (Total(0) + 1) / 2, (Total(1) + 1) / 2];
    }

    private static long[] StridesOf(LiteOperator step) => [step.Option<int>(2), step.Option<int>(1)];

    private string Convert(LiteOperator step, int[] shape)
    {
        var source = ValueOf(step.Inputs[0]);
        return step.Kind switch
        {
            LiteOperatorKind.Add => Activate(graph.Node("Add", source, ValueOf(step.Inputs[1])), step.Option<byte>(0)),
            LiteOperatorKind.Conv2D => Activate(Convolve(step, source, shape, groups: 1), step.Option<byte>(3)),
            LiteOperatorKind.DepthwiseConv2D => Activate(Convolve(step, source, shape, groups: shape[3]), step.Option<byte>(4)),
            LiteOperatorKind.MaxPool => Activate(Pool(step, source, shape), step.Option<byte>(5)),
            LiteOperatorKind.Logistic => graph.Node("Sigmoid", source),
            LiteOperatorKind.Pad => Pad(source, step.Inputs[1].Values<int>()),
            LiteOperatorKind.ResizeBilinear => graph.Resize(source, channels: shape[3], height: shape[1], width: shape[2]),

            // The model flattens single pixels only, for which the order of the axes makes no difference.
            LiteOperatorKind.Reshape => graph.Reshape(source, [.. shape]),
            _ => throw new InvalidDataException($"The operator {step.Kind} is not supported."),
        };
    }

    private string Convolve(LiteOperator step, string source, int[] shape, int groups)
    {
        // Stored as [filter, y, x, channel], depthwise as [1, y, x, filter]: either way the last axis moves before y.
        var stored = WeightsOf(step.Inputs[1]);
        var (height, width, depth) = (step.Inputs[1].Shape[1], step.Inputs[1].Shape[2], step.Inputs[1].Shape[3]);
        var area = height * width;
        var weights = new float[stored.Length];
        for (var i = 0; i < stored.Length; i++)
        {
            var (filter, place, channel) = (i / depth / area, i / depth % area, i % depth);
            weights[(((filter * depth) + channel) * area) + place] = stored[i];
        }

        long[] kernel = [height, width];
        return graph.Node(
            "Conv", source, graph.Floats(weights, shape[3], depth / groups, height, width),
            graph.Floats(WeightsOf(step.Inputs[2]), shape[3]),
            ("group", groups), ("kernel_shape", kernel), ("strides", StridesOf(step)), ("pads", PaddingOf(step, shape, kernel)));
    }

    private string Pool(LiteOperator step, string source, int[] shape)
    {
        long[] kernel = [step.Option<int>(4), step.Option<int>(3)];
        return graph.Node(
            "MaxPool", source, ("kernel_shape", kernel), ("strides", StridesOf(step)), ("pads", PaddingOf(step, shape, kernel)));
    }

    // From (before, after) for each of N, H, W, C to all the befores and then all the afters of N, C, H, W.
    private string Pad(string source, int[] pairs) =>
        graph.Node("Pad", source, graph.Integers(pairs[0], pairs[6], pairs[2], pairs[4], pairs[1], pairs[7], pairs[3], pairs[5]));

    private string Activate(string value, byte activation) => activation switch
    {
        NoActivation => value,
        Relu6 => graph.Node("Clip", value, graph.Scalar(0), graph.Scalar(6)),
        _ => throw new InvalidDataException($"The activation {activation} is not supported."),
    };

    private float[] WeightsOf(LiteTensor tensor) =>
        model.Producers.GetValueOrDefault(tensor) is { Kind: LiteOperatorKind.Dequantize } step
            ? Array.ConvertAll(step.Inputs[0].Values<Half>(), half => (float)half)
            : tensor.Values<float>();
}
