using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Inference;
using Zelvanto.Platform.Screens;
using Zelvanto.Platform.Storage;
using Zelvanto.Platform.Web;
using Zelvanto.Platform.Widgets;

namespace Zelvanto.Platform;

/// <summary>Everything outside the process, as one run of an app sees it.</summary>
public sealed class AppHost : IDisposable
{
    private static AppHost? current;

    private readonly Dictionary<Type, object> runState = [];

    public AppHost(TimeProvider clock, Log log)
    {
        Clock = clock;
        Log = log;
        Frames = new FrameLoop(clock, log);
        Screens = new ScreenLoader(Frames);
        Routines = new Routines(Frames);
        Graphics = new GraphicsDevice(log);
        Screens.Unloaded += _ => Inference.Release();
    }

    public static AppHost Current
    {
        get => current ?? throw new InvalidOperationException("No host is running.");
        set => current = value;
    }

    public TimeProvider Clock { get; }

    public Log Log { get; }

    public FrameLoop Frames { get; }

    public ScreenLoader Screens { get; }

    /// <summary>Owns the routines that outlive a screen.</summary>
    public Routines Routines { get; }

    public GraphicsDevice Graphics { get; }

    public AppLifecycle Lifecycle { get; } = new();

    /// <summary>Keeps the models that a screen runs prepared for as long as the screen lives.</summary>
    public InferenceRuntime Inference { get; } = new();

    /// <summary>Whether camera frames can be read back while the preview goes on.</summary>
    public bool SupportsAsyncReadback { get; init; } = true;

    public DeepLinks DeepLinks { get; init; } = new(launchAddress: "");

    public required SystemLanguage Language { get; init; }

    /// <summary>The user's language by its English name, such as German, where <see cref="Language"/> says only Other.</summary>
    public required string LanguageName { get; init; }

    /// <summary>The folder that holds what outlives the process.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The packaged files that lie beside the program.</summary>
    public string StreamingAssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Streaming");

    public required SaveStore Store { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required WebRequester Web { get; init; }

    public required IBrowser Browser { get; init; }

    public required IAlerts Alerts { get; init; }

    public required ICameras Cameras { get; init; }

    public required ICameraPermission CameraPermission { get; init; }

    public required IMotion Motion { get; init; }

    public required ISpeech Speech { get; init; }

    public required ISound Sound { get; init; }

    public required IGallery Gallery { get; init; }

    public DeviceInformation Device => field ??= new DeviceInformation(DataFolder, Log);

    public IHealthStore Health { get; init; } = new NoHealthStore();

    /// <summary>The present moment on the clock's own time zone.</summary>
    public DateTime LocalNow => Clock.GetLocalNow().DateTime;

    /// <summary>The one <typeparamref name="T"/> of this run. Static classes keep their fields here, so a new host starts clean.</summary>
    public T RunState<T>()
        where T : new()
    {
        if (!runState.TryGetValue(typeof(T), out var state))
            runState[typeof(T)] = state = new T();
        return (T)state;
    }

    public void Dispose()
    {
        Screens.Unload();
        Routines.End();
        Store.Flush();

        object[] owned = [.. runState.Values, Inference, Graphics, Web, Cameras, Motion, Speech, Sound];
        foreach (var part in owned.OfType<IDisposable>())
            part.Dispose();
    }
}
