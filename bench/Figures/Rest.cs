/*
 * Measure runs in the parent and starts three children each for the home menu, the avatar and the
 * empty window, all at the same time. In each child a Watch method brings up the right screen,
 * lets it settle and reports memory and processor time. Medians then waits for the children of one
 * kind and reduces their reports to one pair of numbers.
 */
using System.Diagnostics;
using Zelvanto.Shell;

namespace Zelvanto.Bench;

/// <summary>Memory and processor time while nobody touches the window.</summary>
internal static class Rest
{
    public const double Megabyte = 1024 * 1024;

    private const int Runs = 3;
    /// <summary>
    /// Positions in the array that Watch returns; they must change together with it.
    /// </summary>
    private const int Memory = 0, Cpu = 1;

    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(15);

    // A whole minute, because the app collects its garbage once in each.
    private static readonly TimeSpan WatchedTime = TimeSpan.FromMinutes(1);

    public static Comparison[] Measure(Launcher launcher)
    {
        // All folders are made before any watched process starts, since making one runs the app to
        // its end and would disturb the others. It also records the window size that EmptyWindow
        // needs.
        var folders = Enumerable.Range(0, Runs).Select(_ => (Home: launcher.NewDataFolder(), Avatar: launcher.NewDataFolder())).ToArray();
        var running = Array.ConvertAll(folders, data => (
            Home: launcher.App(Script.RestOnHome, data.Home),
            Avatar: launcher.App(Script.RestOnAvatar, data.Avatar),
            Empty: launcher.EmptyWindow(Script.Rest)));
        // The children have measured for themselves, so the order in which the reports are read
        // doesn't affect the numbers.
        var home = Medians(running.Select(run => run.Home));
        var avatar = Medians(running.Select(run => run.Avatar));
        var empty = Medians(running.Select(run => run.Empty));

        return
        [
            new("Memory on the home menu", home[Memory], empty[Memory], "MB", Goal: 1.5, $"""
                Resident set {SettlingTime.TotalSeconds} s after the splash screen and the token's refresh have led there, sandbox included, with no
                collection forced. Baseline: the empty window. Medians of {Runs} processes each, side by side.
                """),
            new("CPU at rest, home menu", home[Cpu], empty[Cpu], "ms/min", Goal: 2, """
                Processor time of all threads in the minute after that, which holds one of the app's collections and sixty
                heartbeats of the sandbox's web server.
                """),
            new("CPU at rest, avatar", avatar[Cpu], empty[Cpu], "ms/min", Goal: 2, "The same, with the demo account's avatar showing."),
        ];
    }

    public static async Task<double[]> WatchHome()
    {
        await RunningApp.UntilScreen(ChangeSceneUtil.SCENE_NAME_HOME);
        return await Watch();
    }

    public static async Task<double[]> WatchAvatar()
    {
        // The app starts on the splash screen and goes to the home menu by itself; only then is
        // the avatar opened.
        await RunningApp.UntilScreen(ChangeSceneUtil.SCENE_NAME_HOME);
        ChangeSceneUtil.GotoModelDisplay();
        await RunningApp.Until(() => RunningApp.ShowsAvatar);
        return await Watch();
    }

    /// <summary>
    /// Takes about 90 seconds: 15 to settle, 60 watched and 15 more before the window may close.
    /// </summary>
    public static async Task<double[]> Watch()
    {
        await Task.Delay(SettlingTime);
        // Memory is read once, at the start of the minute; processor time is the difference over
        // it.
        var (megabytes, before, start) = (Environment.WorkingSet / Megabyte, Environment.CpuUsage.TotalTime, Stopwatch.GetTimestamp());
        await Task.Delay(WatchedTime);
        // Divided by the time that really passed, since a delay can run over: 33 ms in 1.1 minutes
        // is 30 ms a minute.
        var used = (Environment.CpuUsage.TotalTime - before).TotalMilliseconds / Stopwatch.GetElapsedTime(start).TotalMinutes;

        // A window that closed now would make those beneath it repaint within their minute.
        await Task.Delay(SettlingTime);
        return [megabytes, used];
    }

    /// <summary>
    /// Each column has its own median, so the two numbers may come from different processes.
    /// </summary>
    private static double[] Medians(IEnumerable<ChildProcess> children)
    {
        var reports = children.Select(child => child.Report()).ToArray();
        return [reports.Select(report => report[Memory]).Median(), reports.Select(report => report[Cpu]).Median()];
    }
}
