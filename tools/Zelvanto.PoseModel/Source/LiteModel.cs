using System.Runtime.InteropServices;
using System.Text;

namespace Zelvanto.PoseModel;

/// <summary>The tensors and operators of a .tflite file. The numbers passed to the tables are the format's field numbers.</summary>
internal sealed class LiteModel
{
    public LiteModel(byte[] file)
    {
        var model = FlatTable.Root(file);
        var (codes, graph, buffers) = (model.Tables(1), model.Tables(2)[0], model.Tables(4));

        LiteTensor[] tensors =
        [
            .. graph.Tables(0).Select(tensor => new LiteTensor(
                Name: Encoding.UTF8.GetString(tensor.Vector<byte>(3)),
                Shape: tensor.Vector<int>(0),
                Data: buffers[tensor.Scalar<int>(2)].Vector<byte>(0))),
        ];
        Input = tensors[graph.Vector<int>(1)[0]];
        Outputs = graph.Vector<int>(2).Select(index => tensors[index]).ToDictionary(tensor => tensor.Name);
        Producers = graph.Tables(3).ToDictionary(
            step => tensors[step.Vector<int>(2)[0]],
            step => new LiteOperator(
                Kind: (LiteOperatorKind)codes[step.Scalar<int>(0)].Scalar<byte>(0),
                Inputs: [.. step.Vector<int>(1).Select(index => tensors[index])],
                Options: step.Table(4)));
    }

    public LiteTensor Input { get; }

    public IReadOnlyDictionary<string, LiteTensor> Outputs { get; }

    /// <summary>The operator that computes each tensor.</summary>
    public IReadOnlyDictionary<LiteTensor, LiteOperator> Producers { get; }
}

/// <summary>A tensor in batch, height, width, channel order; only a constant has data.</summary>
internal sealed record LiteTensor(string Name, int[] Shape, byte[] Data)
{
    public T[] Values<T>()
        where T : struct => MemoryMarshal.Cast<byte, T>(Data).ToArray();
}

/// <summary>One step of the network.</summary>
internal sealed record LiteOperator(LiteOperatorKind Kind, LiteTensor[] Inputs, FlatTable? Options)
{
    public T Option<T>(int field)
        where T : struct => Options?.Scalar<T>(field) ?? default;
}

/// <summary>The operators that the landmark model uses, by their codes in the file.</summary>
internal enum LiteOperatorKind
{
    Add = 0,
    Conv2D = 3,
    DepthwiseConv2D = 4,
    Dequantize = 6,
    Logistic = 14,
    MaxPool = 17,
    Reshape = 22,
    ResizeBilinear = 23,
    Pad = 34,
}
