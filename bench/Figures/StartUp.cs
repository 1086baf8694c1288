/*
 * Starts the app and the empty window in turns, each in a fresh process, and compares the median
 * times until their first-frame reports arrive.
 */
namespace Zelvanto.Bench;

/// <summary>From the start of the process to its first frame.</summary>
internal static class StartUp
{
    private const int Runs = 15;

    public static Comparison[] Measure(Launcher launcher)
    {
        // Comes first, because it also records the window size that EmptyWindow uses. All starts
        // share the folder and so find the account signed in.
        var data = launcher.NewDataFolder();
        var (app, empty) = Sampling.InTurns(
            Runs,
            () => launcher.App(Script.FirstFrame, data).MillisecondsUntilReport(),
            () => launcher.EmptyWindow(Script.FirstFrame).MillisecondsUntilReport());

        return [new("Start to first frame", app, empty, "ms", Goal: 1.25, $"""
            The real program, signed in to the sandbox, until its splash screen is rendered. Baseline: an empty Fluent window
            of the same size, from the same build and with the same runtime settings. Medians of {Runs} starts each.
            """)];
    }
}
