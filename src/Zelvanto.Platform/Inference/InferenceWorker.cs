using Microsoft.ML.OnnxRuntime;
using Microsoft.ML.OnnxRuntime.Tensors;

namespace Zelvanto.Platform.Inference;

/// <summary>Runs one model, and holds the outputs of its last run until it is disposed.</summary>
public sealed class InferenceWorker : IDisposable
{
    private readonly PreparedModel model;
    private IDisposableReadOnlyCollection<OrtValue>? outputs;
    private bool isDisposed;

    internal InferenceWorker(PreparedModel model)
    {
        this.model = model;
        model.Hold();
    }

    /// <summary>Runs the model to its end.</summary>
    /// <exception cref="InferenceException">The model cannot be loaded, or refuses the input.</exception>
    public void Execute(string inputName, Tensor input)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        outputs?.Dispose();
        outputs = null;
        try
        {
            var session = model.Session;
            using var options = new RunOptions();
            using var value = OrtValue.CreateTensorValueFromMemory(input.Values, [1, input.Height, input.Width, input.Channels]);
            outputs = session.Run(options, [inputName], [value], session.OutputNames);
        }
        catch (Exception failure) when (failure is OnnxRuntimeException or TypeInitializationException)
        {
            throw new InferenceException($"{model.Path} cannot be run: {failure.Message}", failure);
        }
    }

    /// <exception cref="InferenceException">The last run gave no such output.</exception>
    public Tensor CopyOutput(string name)
    {
        var output = outputs?.Where((_, index) => model.Session.OutputNames[index] == name).FirstOrDefault();
        var kind = output is { IsTensor: true } ? output.GetTensorTypeAndShape() : default;
        if (output is null || kind is not { ElementDataType: TensorElementType.Float, Shape: [1, var height, var width, var channels] })
            throw new InferenceException($"{model.Path} gave no map named \"{name}\".");
        return new Tensor((int)height, (int)width, (int)channels, output.GetTensorDataAsSpan<float>().ToArray());
    }

    public void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        outputs?.Dispose();
        outputs = null;
        model.Release();
    }
}
