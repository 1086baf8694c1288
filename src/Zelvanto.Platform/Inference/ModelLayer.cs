using Google.Protobuf;
using Onnx;

namespace Zelvanto.Platform.Inference;

/// <summary>One node of a model, with the names of the values that it takes.</summary>
public sealed record ModelLayer(string Name, IReadOnlyList<string> Inputs)
{
    /// <exception cref="InferenceException">The model is missing or broken.</exception>
    public static IReadOnlyList<ModelLayer> ReadAll(string modelPath)
    {
        try
        {
            var nodes = ModelProto.Parser.ParseFrom(File.ReadAllBytes(modelPath)).Graph?.Node ?? [];
            return [.. nodes.Select(node => new ModelLayer(node.Name, [.. node.Input]))];
        }
        catch (Exception failure) when (failure is InvalidProtocolBufferException or IOException or UnauthorizedAccessException)
        {
            throw new InferenceException($"{modelPath} cannot be read: {failure.Message}", failure);
        }
    }
}
