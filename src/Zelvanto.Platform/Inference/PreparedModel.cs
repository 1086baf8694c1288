using Microsoft.ML.OnnxRuntime;

namespace Zelvanto.Platform.Inference;

/// <summary>One model's session, made on first use and freed when its last holder lets go.</summary>
internal sealed class PreparedModel(string path)
{
    private readonly Lazy<InferenceSession> session = new(() => Prepare(path));
    private int holders = 1;

    public string Path => path;

    public InferenceSession Session => session.Value;

    public void Hold() => Interlocked.Increment(ref holders);

    public void Release()
    {
        if (Interlocked.Decrement(ref holders) == 0 && session.IsValueCreated)
            session.Value.Dispose();
    }

    private static InferenceSession Prepare(string path)
    {
        // On the caller's thread alone: the runtime's own threads would spin between runs.
        using var options = new SessionOptions
        {
            IntraOpNumThreads = 1,
            InterOpNumThreads = 1,
            LogSeverityLevel = OrtLoggingLevel.ORT_LOGGING_LEVEL_FATAL,
        };
        return new InferenceSession(path, options);
    }
}
