/*
 * Wires one run of the app together. The constructor settles the data folder and the
 * configuration, and creates a sandbox server when the configuration has no servers; from then on,
 * a non-null sandbox marks a sandbox run. ShowWindow builds the host, makes it the current one,
 * launches the app and blocks in the toolkit's loop until the window closes. The toolkit must be
 * set up before ShowWindow, which creates the window and draws its icon.
 */
using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media.Imaging;
using Avalonia.Threading;
using Zelvanto.Platform;
using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Screens;
using Zelvanto.Platform.Storage;
using Zelvanto.Platform.Web;
using Zelvanto.Platform.Widgets;
using Zelvanto.Sandbox;
using Zelvanto.Shell;

namespace Zelvanto.Desktop;

/// <summary>One run on a real desktop: chooses real or simulated parts, builds the host and shows its window.</summary>
internal sealed class DesktopRun
{
    private const int IconSize = 128;

    private readonly TimeProvider clock = TimeProvider.System;
    private readonly Options options;
    private readonly Configuration configuration;
    private readonly Log log;
    private readonly string dataFolder;
    private readonly SandboxServer? sandbox;
    private ScreenWindow? window;

    /// <summary>Starts the sandbox, if one is needed, so that it comes up while the toolkit does. It ends with the process.</summary>
    public DesktopRun(Options options, Configuration configuration, Log log)
    {
        (this.options, this.configuration, this.log) = (options, configuration, log);
        dataFolder = options.DataFolder;
        if (configuration.HasServers)
            return;

        // Apart from a real account's data, so that neither login can replace the other.
        dataFolder = Path.Combine(dataFolder, "sandbox");
        sandbox = new SandboxServer(Path.Combine(dataFolder, "servers"), clock);
        sandbox.Failed += log.Failure;
        // Not awaited, so the constructor returns while the server may still be opening. A failed
        // start is logged and does not stop the run.
        sandbox.Open().ContinueWith(start => log.Failure(start.Exception!), TaskContinuationOptions.OnlyOnFaulted);
        // Reads the addresses as soon as Open has returned its task, so they must be known by
        // then, not only once the task completes.
        this.configuration = SandboxLink.PointAt(sandbox, configuration);
    }

    /// <summary>Returns when the window has been closed.</summary>
    public void ShowWindow(SingleInstance instance)
    {
        // Disposal runs in reverse: the frame timer and the signal handlers go first and the host
        // last, so nothing ticks a host that has flushed its store and released its devices.
        using var host = AppHost.Current = BuildHost();
        using var displayKeeper = new DisplayKeeper(host.Lifecycle, "Zelvanto", log);
        // Only for a screen named on the command line; a plain start begins at the splash with
        // whatever login the store holds.
        if (sandbox is not null && options.Screen is not null)
            SandboxLink.PrepareFor(options.Screen, sandbox);
        Bootstrap.OnLaunched(configuration, options.Screen ?? ChangeSceneUtil.SCENE_NAME_SPLASH);

        window = new ScreenWindow(host) { Title = sandbox is null ? "Zelvanto" : SandboxLink.WindowTitle, Icon = DrawIcon() };
        (host.Motion as KeyboardMotion)?.Attach(window);
        // Comes after the window is assigned, because OnSecondStart uses it.
        instance.Listen(OnSecondStart);
        using var interrupt = QuitOn(PosixSignal.SIGINT, host);
        using var terminate = QuitOn(PosixSignal.SIGTERM, host);
        using var frames = new FrameTimer(host.Frames);

        // The first screen is loaded before the window shows, so that no empty frame is ever drawn.
        window.Opened += (_, _) => host.Frames.Tick();
        Application.Current!.Run(window);
    }

    /// <summary>
    /// Cancel keeps the runtime from ending the process at once. The handler runs off the UI
    /// thread, so the quit is posted there.
    /// </summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, AppHost host) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        Dispatcher.UIThread.Post(host.Lifecycle.Quit);
    });

    private static WindowIcon DrawIcon()
    {
        var logo = Sprites.Find("Logo")!;
        var bitmap = new RenderTargetBitmap(new PixelSize(IconSize, IconSize));
        // The context is disposed before the bitmap is used, since that completes the drawing.
        using (var context = bitmap.CreateDrawingContext())
            context.DrawImage(logo, new Rect(0, 0, IconSize, IconSize));
        return new WindowIcon(bitmap);
    }

    // Linux tells without the camera library, which takes a while to load.
    private static bool HasDevice(SdlCameras cameras) =>
        OperatingSystem.IsLinux() ? Directory.EnumerateFiles("/dev", "video*").Any() : cameras.Devices.Count > 0;

    private AppHost BuildHost()
    {
        var webcams = new SdlCameras(log);
        // Auto simulates only in a sandbox run without a camera; against real servers it keeps the
        // webcams even if none is plugged in. HasDevice stands last because it may have to load
        // the camera library.
        var isSimulated = options.Camera == CameraChoice.Simulated
            || (options.Camera == CameraChoice.Auto && sandbox is not null && !HasDevice(webcams));
        var sound = new SdlSound(log);
        var web = new WebRequester(clock);
        // A loopback server can be reached without a network, so reachability is answered with
        // yes. The domain must be an absolute address, or the Uri constructor throws.
        if (new Uri(configuration.OauthDomain).IsLoopback)
            web.IsReachable = () => true;

        // Alerts take a function because the window is created only after the host. Camera,
        // permission and motion follow the same flag, so a simulated camera comes with keyboard
        // motion.
        return new AppHost(clock, log)
        {
            Language = options.Language,
            LanguageName = options.LanguageName,
            DataFolder = dataFolder,
            DeepLinks = new DeepLinks(options.Address),
            Store = new SaveStore(dataFolder, log),
            Analytics = new FileAnalytics(dataFolder, clock, log),
            Web = web,
            Browser = new SystemBrowser(log, AppSettings.Schemes),
            Alerts = new WindowAlerts(() => window!),
            Cameras = isSimulated ? new SimulatedCameras(clock, SandboxLink.SceneForScreen) : webcams,
            CameraPermission = isSimulated ? new GrantedCameraPermission() : new SystemCameraPermission(),
            Motion = isSimulated ? new KeyboardMotion() : new SensorMotion(),
            Speech = new EspeakSpeech(sound, log),
            Sound = sound,
            Gallery = new FolderGallery(PicturesFolder(), log),
        };
    }

    /// <summary>
    /// With --data, photos go to that folder. Otherwise they go to the system's pictures folder, or
    /// to the default data folder if the system names none.
    /// </summary>
    private string PicturesFolder()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        return options.Data is null && pictures.Length > 0 ? pictures : options.DataFolder;
    }

    private void OnSecondStart(string address)
    {
        if (window!.WindowState == WindowState.Minimized)
            window.WindowState = WindowState.Normal;
        if (address.Length > 0)
            AppHost.Current.DeepLinks.Deliver(address);
        window.Activate();
    }
}
