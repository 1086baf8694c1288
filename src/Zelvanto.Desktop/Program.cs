using System.Runtime;
using Avalonia;
using Avalonia.Threading;
using Zelvanto.Platform;
using Zelvanto.Platform.Web;
using Zelvanto.Shell;

namespace Zelvanto.Desktop;

/// <summary>Reads the options and the configuration, and starts the app unless it is running already.</summary>
internal static class Program
{
    private const int Failure = 1;

    [STAThread]
    private static int Main(string[] arguments) => Options.Parse(arguments, Console.Error, Start);

    private static int Start(Options options)
    {
        var log = new Log(Console.Error, options.IsVerbose);
        ReportUnhandledFailures(log);

        Configuration configuration;
        try
        {
            configuration = Configuration.Read(Environment.GetEnvironmentVariable);
        }
        catch (FormatException malformed)
        {
            return Refuse(malformed.Message, Options.UsageError);
        }

        using var instance = SingleInstance.ClaimOrHandOver(options.DataFolder, options.Address, log);
        if (instance is null)
            return options.Address.Length > 0 ? 0 : Refuse("Already running with this data folder; brought that window forward.", 0);

        // Most of a start is compiling. With the record of the last one, another core compiles ahead.
        ProfileOptimization.SetProfileRoot(options.DataFolder);
        ProfileOptimization.StartProfile("start.profile");

        var run = new DesktopRun(options, configuration, log);
        try
        {
            // Without a GPU and a retained frame, the whole window is painted again whenever a part of it changes.
            var x11 = new X11PlatformOptions { UseRetainedFramebuffer = true };
            AppBuilder.Configure<ZelvantoApp>().UsePlatformDetect().With(x11).SetupWithoutStarting();
        }
        catch (Exception failure) when (failure.Message.Contains("XOpenDisplay", StringComparison.Ordinal))
        {
            return Refuse("There is no display to open a window on. Check DISPLAY, or start with xvfb-run.", Failure);
        }

        Dispatcher.UIThread.UnhandledException += (_, e) =>
        {
            log.Failure(e.Exception);
            e.Handled = true;
        };
        run.ShowWindow(instance);
        return 0;
    }

    private static int Refuse(string reason, int exitCode)
    {
        Console.Error.WriteLine($"zelvanto: {reason}");
        return exitCode;
    }

    private static void ReportUnhandledFailures(Log log)
    {
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            // The toolkit looks for desktop services, such as a global menu, and does not mind their absence.
            if (e.Exception.InnerException?.GetType().Namespace != "Tmds.DBus.Protocol")
                log.Failure(e.Exception);
        };
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            // Leaves before the runtime prints the failure itself, with its secrets still in it.
            log.Failure((Exception)e.ExceptionObject);
            Environment.Exit(Failure);
        };
    }
}
