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
    public void Execute(string inputName, Tensor input) => Execute([(inputName, input)]);

    /// <summary>Runs the model to its end on several named inputs. Those that the model may go without can be left out.</summary>
    /// <exception cref="InferenceException">The model cannot be loaded, or refuses an input.</exception>
    public void Execute(IReadOnlyList<(string Name, Tensor Value)> inputs)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        outputs?.Dispose();
        outputs = null;
        var values = new List<OrtValue>(inputs.Count);
        try
        {
            var session = model.Session;
            using var options = new RunOptions();
            foreach (var (_, input) in inputs)
                values.Add(OrtValue.CreateTensorValueFromMemory(input.Values, [1, input.Height, input.Width, input.Channels]));
            outputs = session.Run(options, [.. inputs.Select(input => input.Name)], values, session.OutputNames);
        }
        catch (Exception failure) when (failure is OnnxRuntimeException or TypeInitializationException)
        {
            throw new InferenceException($"{model.Path} cannot be run: {failure.Message}", failure);
        }
        finally
        {
            values.ForEach(value => value.Dispose());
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
