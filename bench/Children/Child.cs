/*
 * Runs inside the child process. Run hooks the opening of windows and then starts the chosen
 * program; Follow waits for the first rendered frame, carries out the script, writes its numbers
 * as one line to standard output and closes the window. A script that fails writes to standard
 * error instead, so the parent finds no report line.
 */
using System.Globalization;
using System.Reflection;
using Avalonia.Controls;
using Avalonia.Rendering.Composition;

namespace Zelvanto.Bench;

/// <summary>What a child does once its first frame is on the display.</summary>
internal enum Script
{
    FirstFrame,
    Rest,
    RestOnHome,
    RestOnAvatar,
    Drag,
    ChangeScreens,
}

/// <summary>A child process: runs the real program or the empty window, follows a script in it, and prints one line of numbers.</summary>
internal static class Child
{
    public const string Switch = "--child", App = "app", Empty = "empty";

    public static int Run(string[] order)
    {
        // For example, "empty", "Rest", a folder, "800" and "600" leave the last three as the
        // program's arguments.
        var (program, script, arguments) = (order[0], Enum.Parse<Script>(order[1]), order[2..]);
        // Must be registered before the program starts, because the calls below return only when
        // it has ended.
        Window.WindowOpenedEvent.AddClassHandler<Window>((window, _) => window.Opened += async (_, _) => await Follow(script, window));
        return program == App
            ? (int)Assembly.Load("Zelvanto.Desktop").EntryPoint!.Invoke(null, [arguments])!
            : EmptyApp.Show(arguments[0], double.Parse(arguments[1]), double.Parse(arguments[2]));
    }

    public static Compositor CompositorOf(Window window) => ElementComposition.GetElementVisual(window)!.Compositor;

    private static async Task Follow(Script script, Window window)
    {
        try
        {
            await CompositorOf(window).RequestCompositionBatchCommitAsync().Rendered;
            var report = script switch
            {
                Script.FirstFrame => [window.Width, window.Height],
                Script.Rest => await Rest.Watch(),
                Script.RestOnHome => await Rest.WatchHome(),
                Script.RestOnAvatar => await Rest.WatchAvatar(),
                Script.Drag => await DraggedFrame.Drag(window),
                _ => await ScreenChanges.Tour(),
            };
            // The parent splits at spaces and parses with the same culture.
            Console.WriteLine(string.Join(' ', Array.ConvertAll(report, number => number.ToString(CultureInfo.InvariantCulture))));
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
        }
        window.Close();
    }
}
