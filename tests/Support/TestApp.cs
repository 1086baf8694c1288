using Avalonia.Threading;
using Microsoft.Extensions.Time.Testing;
using Zelvanto.Desktop;
using Zelvanto.Platform;
using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Screens;
using Zelvanto.Platform.Storage;
using Zelvanto.Platform.Web;
using Zelvanto.Sandbox;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Support;

/// <summary>The whole app on a stepped clock, a temporary folder, recording devices and the real sandbox.</summary>
public sealed partial class TestApp : IAsyncDisposable
{
    private readonly TestSetup setup;
    private readonly StringWriter log = new();
    private readonly List<Exception> failures = [];

    /// <summary>A fresh installation, to arrange and then <see cref="Launch"/>.</summary>
    public TestApp(TestSetup? setup = null)
    {
        this.setup = setup ?? new TestSetup();
        Clock.SetLocalTimeZone(TimeZoneInfo.FindSystemTimeZoneById(this.setup.TimeZone));
        Sandbox = new SandboxServer(Folder["servers"], Clock);
        Sandbox.Failed += Record;
        if (this.setup.IsSandboxOpen)
            Sandbox.Open();
        Configuration = SandboxLink.PointAt(Sandbox, Configuration.Read(_ => null));
        Host = BuildHost();
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 6, 15, 12, 0, 0, TimeSpan.Zero));

    public TempFolder Folder { get; } = new();

    public SandboxServer Sandbox { get; }

    /// <summary>Read at launch.</summary>
    public Configuration Configuration { get; set; }

    public AppHost Host { get; private set; }

    public ScreenWindow Window { get; private set; } = null!;

    public RecordingAlerts Alerts { get; } = new();

    public RecordingBrowser Browser { get; } = new();

    public RecordingSpeech Speech { get; } = new();

    public RecordingSound Sound { get; } = new();

    public KeyboardMotion Motion { get; } = new();

    public FakeCameraPermission Permission { get; } = new();

    /// <summary>The debug log, kept on.</summary>
    public string LogText => log.ToString();

    /// <summary>The analytics file, one JSON object a line.</summary>
    public string[] Analytics => File.ReadAllLines(((FileAnalytics)Host.Analytics).FilePath);

    /// <summary>Starts logged in, on that screen. <paramref name="arrange"/> runs after the login and before the launch.</summary>
    public static async Task<TestApp> SignedIn(
        string at = ChangeSceneUtil.SCENE_NAME_HOME, TestSetup? setup = null, Action<TestApp>? arrange = null)
    {
        var app = new TestApp(setup);
        SandboxLink.SignIn(app.Sandbox, app.setup.Account);
        arrange?.Invoke(app);
        await app.Launch(at);
        return app;
    }

    /// <summary>Returns after the first screen's first frame, once the requests it began have been answered or are held.</summary>
    public async Task Launch(string at = ChangeSceneUtil.SCENE_NAME_SPLASH)
    {
        Bootstrap.OnLaunched(Configuration, at);
        Window = new ScreenWindow(Host) { Width = setup.WindowHeight * 9 / 16, Height = setup.WindowHeight };
        Window.Show();
        await Step();
    }

    /// <summary>Ends this run and starts another on the same data folder and sandbox.</summary>
    public async Task Restart(string at = ChangeSceneUtil.SCENE_NAME_SPLASH)
    {
        Close();
        Host = BuildHost();
        await Launch(at);
    }

    /// <summary>The unhandled failures so far. Those that no test takes fail it.</summary>
    public Exception[] TakeFailures()
    {
        lock (failures)
        {
            Exception[] taken = [.. failures];
            failures.Clear();
            return taken;
        }
    }

    public async ValueTask DisposeAsync()
    {
        Close();
        await Sandbox.DisposeAsync();
        Folder.Dispose();
        ThrowOnFailure();
    }

    private void ThrowOnFailure()
    {
        if (TakeFailures() is [_, ..] unhandled)
            throw new AggregateException(unhandled);
    }

    private void Record(Exception failure)
    {
        lock (failures)
            failures.Add(failure);
    }

    private void Close()
    {
        Host.Dispose();
        Window?.Close();
        Dispatcher.UIThread.RunJobs();
    }

    private AppHost BuildHost()
    {
        var hostLog = new Log(log, isVerbose: true);
        hostLog.Failed += Record;
        var data = Folder["data"];
        return AppHost.Current = new AppHost(Clock, hostLog)
        {
            Language = setup.Language,
            LanguageName = setup.LanguageName ?? setup.Language.ToString(),
            DataFolder = data,
            StreamingAssetsFolder = setup.StreamingAssetsFolder,
            DeepLinks = new DeepLinks(setup.LaunchAddress),
            Store = new SaveStore(data, hostLog),
            Analytics = new FileAnalytics(data, Clock, hostLog),
            Web = new WebRequester(Clock) { IsReachable = () => true },
            Browser = Browser,
            Alerts = Alerts,
            Cameras = setup.Cameras ?? new SimulatedCameras(Clock, SandboxLink.SceneForScreen) { IsStill = true },
            CameraPermission = Permission,
            Motion = Motion,
            Speech = Speech,
            Sound = Sound,
            Gallery = new FolderGallery(Folder["pictures"], hostLog),
            Health = setup.Health,
            SupportsAsyncReadback = setup.SupportsAsyncReadback,
        };
    }
}
