namespace Zelvanto.Platform.Graphics;

/// <summary>What a graphics device can do; each level includes those before it.</summary>
public enum GraphicsLevel
{
    None,
    Drawing,
    Compute,
}

/// <summary>The system's OpenGL, loaded at the first question about it. For the UI thread only.</summary>
public sealed class GraphicsDevice : IDisposable
{
    private readonly Lazy<GlContext?> context;

    public GraphicsDevice(Log log) => context = new Lazy<GlContext?>(() => Open(log));

    /// <summary>The most that is used of the device: lower it to run as on a lesser one.</summary>
    public GraphicsLevel Ceiling { get; set; } = GraphicsLevel.Compute;

    public bool IsAvailable => Context is not null;

    public bool SupportsCompute => Ceiling == GraphicsLevel.Compute && Facts.Version >= GlContext.ComputeVersion;

    public GraphicsFacts Facts => Context?.Facts ?? new GraphicsFacts();

    private GlContext? Context => Ceiling == GraphicsLevel.None ? null : context.Value;

    /// <summary>A program from GLSL text whose kernels are functions without parameters; null without compute support.</summary>
    public ComputeProgram? LoadCompute(string source) => SupportsCompute ? new ComputeProgram(Context!, source) : null;

    public void Dispose()
    {
        if (context.IsValueCreated)
            context.Value?.Dispose();
    }

    internal MeshRenderer? CreateRenderer() => Context is { IsDisposed: false } open ? new MeshRenderer(open) : null;

    private static GlContext? Open(Log log)
    {
        try
        {
            return new GlContext();
        }
        catch (Exception failure) when (failure is NotSupportedException or DllNotFoundException)
        {
            log.Error($"There is no OpenGL, so nothing is drawn in 3D: {failure.Message}");
            return null;
        }
    }
}
