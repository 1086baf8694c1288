using System.Diagnostics;
using Zelvanto.Shell;

namespace Zelvanto.Bench;

/// <summary>Starts the app, or the empty window, as a child process that follows a script.</summary>
internal sealed class Launcher : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("zelvanto-bench-");
    private VirtualDisplay? display;
    private double[]? windowSize;

    /// <summary>A data folder in which the sandbox's demo account is signed in.</summary>
    public string NewDataFolder()
    {
        var folder = Path.Combine(scratch.FullName, Path.GetRandomFileName());

        // Starting on a named screen signs in.
        windowSize = App(Script.FirstFrame, folder, ChangeSceneUtil.SCENE_NAME_HOME).Report();
        return folder;
    }

    /// <summary>Without a screen it starts as it does for a user, on the splash screen.</summary>
    public ChildProcess App(Script script, string dataFolder, string? screen = null) =>
        Start([
            Child.App, $"{script}", "--data", dataFolder,
            "--lang", "en", "--camera", "simulated",
            .. screen is null ? [] : new[] { "--screen", screen },
        ]);

    /// <summary>Of the size that the app's window had.</summary>
    public ChildProcess EmptyWindow(Script script) =>
        Start([Child.Empty, $"{script}", scratch.FullName, .. windowSize!.Select(length => $"{length}")]);

    public void Dispose()
    {
        display?.Dispose();
        scratch.Delete(recursive: true);
    }

    private ChildProcess Start(string[] order)
    {
        var command = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location, Child.Switch, .. order]);
        if (VirtualDisplay.IsNeeded)
            command.Environment["DISPLAY"] = (display ??= new VirtualDisplay()).Name;

        // Configured servers would take the sandbox's place.
        foreach (var name in command.Environment.Keys.Where(name => name.StartsWith("ZELVANTO_", StringComparison.Ordinal)).ToArray())
            command.Environment.Remove(name);
        return new ChildProcess(command);
    }
}
