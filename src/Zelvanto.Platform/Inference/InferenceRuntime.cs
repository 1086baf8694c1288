namespace Zelvanto.Platform.Inference;

/// <summary>Runs ONNX models, on any thread. Preparing one is slow, so it stays prepared until <see cref="Release"/>.</summary>
public sealed class InferenceRuntime : IDisposable
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, PreparedModel> prepared = [];

    static InferenceRuntime() => RuntimeTelemetry.SwitchOff();

    /// <summary>A worker on the processor. The model is read when a worker first needs it.</summary>
    public InferenceWorker CreateWorker(string modelPath)
    {
        lock (gate)
        {
            if (!prepared.TryGetValue(modelPath, out var model))
                prepared[modelPath] = model = new PreparedModel(modelPath);
            return new InferenceWorker(model);
        }
    }

    /// <summary>Frees the models without waiting: one that is running goes when its worker does.</summary>
    public void Release()
    {
        lock (gate)
        {
            foreach (var model in prepared.Values)
                model.Release();
            prepared.Clear();
        }
    }

    public void Dispose() => Release();
}
