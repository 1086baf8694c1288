/*
 * Collects inputs, nodes, constants and outputs in one GraphProto, which ToModel wraps with its
 * versions. Methods that add something return its name, and callers pass these names on to later
 * nodes. Since a name exists only once its node has been added, the nodes end up in the order ONNX
 * demands, each after those it reads from. Names chosen by the caller must not collide with
 * generated ones such as "Conv_2" or "constant_0".
 */
using System.Runtime.InteropServices;
using Google.Protobuf;
using Onnx;
using static Onnx.AttributeProto.Types;
using static Onnx.TensorProto.Types;

namespace Zelvanto.PoseModel;

/// <summary>Writes an ONNX graph node by node. A value is the name that a node or a constant gives it.</summary>
internal sealed class GraphBuilder(string graphName)
{
    private const int FormatVersion = 7;
    /// <summary>
    /// The operator set decides which arguments are inputs and which are attributes: at 13, Clip
    /// and Pad take their limits and margins as inputs. Changing it means checking the calls of
    /// Node.
    /// </summary>
    private const int OperatorSet = 13;

    private readonly GraphProto graph = new() { Name = graphName };

    /// <summary>Each dimension is a number, or the name of a size that the caller chooses.</summary>
    public string Input(string name, params object[] shape)
    {
        graph.Input.Add(Describe(name, shape));
        return name;
    }

    public void Output(string name, string value, params object[] shape)
    {
        // Values carry generated names, so an Identity node republishes this one under the name
        // the caller wants.
        graph.Node.Add(new NodeProto { OpType = "Identity", Name = name, Input = { value }, Output = { name } });
        graph.Output.Add(Describe(name, shape));
    }

    /// <summary>The arguments are input values and (name, value) attributes.</summary>
    public string Node(string kind, params object[] arguments)
    {
        // The count grows with each node, outputs included, so no number comes up twice: a Conv
        // added third is "Conv_2".
        var name = $"{kind}_{graph.Node.Count}";
        // Strings become inputs in the order given, and everything else must be a pair that
        // Attribute accepts. A text attribute therefore has to come as a pair too.
        graph.Node.Add(new NodeProto
        {
            OpType = kind,
            Name = name,
            Input = { arguments.OfType<string>() },
            Output = { name },
            Attribute = { arguments.Where(argument => argument is not string).Select(Attribute) },
        });
        return name;
    }

    public string Scalar(float value) => Floats([value]);

    /// <summary>
    /// Without a shape the constant has no dimensions, which suits a single value, as in Scalar.
    /// Otherwise the product of the shape must equal the number of values.
    /// </summary>
    public string Floats(float[] values, params int[] shape) => Constant(DataType.Float, values, shape);

    /// <summary>
    /// The result is a list even for one number, as ONNX expects for shapes and indices.
    /// </summary>
    public string Integers(params long[] values) => Constant(DataType.Int64, values, [values.Length]);

    public string ToFloat(string value) => Node("Cast", value, ("to", (int)DataType.Float));

    public string ToInteger(string value) => Node("Cast", value, ("to", (int)DataType.Int64));

    public string Reshape(string value, params long[] shape) => Node("Reshape", value, Integers(shape));

    /// <summary>
    /// As the indices form a list, the axis survives with their count as its length: picking 1 and
    /// 2 from four sizes gives a list of two.
    /// </summary>
    public string Pick(string value, int axis, params long[] indices) => Node("Gather", value, Integers(indices), ("axis", axis));

    public string Join(int axis, params string[] values) => Node("Concat", [.. values, ("axis", axis)]);

    /// <summary>Bilinear, between the centres of the pixels.</summary>
    public string Resize(string value, int channels, int height, int width) => Node(
        "Resize", value, "", "", Integers(1, channels, height, width),
        ("mode", "linear"), ("coordinate_transformation_mode", "half_pixel"));

    public ModelProto ToModel() => new()
    {
        IrVersion = FormatVersion,
        OpsetImport = { new OperatorSetIdProto { Version = OperatorSet } },
        Graph = graph,
    };

    /// <summary>
    /// The boxed type selects the kind of attribute without any conversion, so a number given as
    /// long or double ends in the exception.
    /// </summary>
    private static AttributeProto Attribute(object argument) => argument switch
    {
        (string name, int number) => new() { Name = name, Type = AttributeType.Int, I = number },
        (string name, float number) => new() { Name = name, Type = AttributeType.Float, F = number },
        (string name, long[] numbers) => new() { Name = name, Type = AttributeType.Ints, Ints = { numbers } },
        (string name, string text) => new() { Name = name, Type = AttributeType.String, S = ByteString.CopyFromUtf8(text) },
        _ => throw new ArgumentException($"{argument} is no attribute.", nameof(argument)),
    };

    /// <summary>
    /// Inputs and outputs are declared as floats, so an integer result needs ToFloat before Output.
    /// A size that is neither int nor string fails in the cast.
    /// </summary>
    private static ValueInfoProto Describe(string name, object[] shape)
    {
        var dimensions = shape.Select(size => size is int number
            ? new TensorShapeProto.Types.Dimension { DimValue = number }
            : new TensorShapeProto.Types.Dimension { DimParam = (string)size });
        var tensor = new TypeProto.Types.Tensor { ElemType = (int)DataType.Float, Shape = new() { Dim = { dimensions } } };
        return new ValueInfoProto { Name = name, Type = new TypeProto { TensorType = tensor } };
    }

    private string Constant<T>(DataType type, T[] values, int[] shape)
        where T : struct
    {
        var name = $"constant_{graph.Initializer.Count}";
        graph.Initializer.Add(Tensor(name, type, values, shape));
        return name;
    }

    /// <summary>
    /// The values are stored as raw bytes, so T must match the data type in width and meaning: four
    /// bytes for Float, eight for Int64.
    /// </summary>
    private static TensorProto Tensor<T>(string name, DataType type, T[] values, int[] shape)
        where T : struct => new()
        {
            Name = name,
            DataType = (int)type,
            Dims = { shape.Select(size => (long)size) },
            RawData = ByteString.CopyFrom(MemoryMarshal.AsBytes(values.AsSpan())),
        };
}
