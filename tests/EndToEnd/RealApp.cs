using System.Diagnostics;
using Zelvanto.Platform;
using Zelvanto.Platform.Storage;

namespace Zelvanto.Tests.EndToEnd;

/// <summary>The real program in a real window, freshly installed, worked by keyboard and watched through its debug log.</summary>
public sealed class RealApp : IAsyncDisposable
{
    private const int MostTabStops = 60;

    private readonly TempFolder folder = new();
    private readonly VirtualDisplay display;
    private readonly Process process;

    private RealApp(VirtualDisplay display, bool hasSystemBrowser)
    {
        this.display = display;

        // In the place of this machine's own desktop. The opener writes into the log of the program that starts it.
        AddCommand("xdg-mime", hasSystemBrowser ? "echo handler.desktop" : "true");
        AddCommand("xdg-open", "echo \"Opened: $1\" >/proc/$PPID/fd/2");

        process = Process.Start(Command("--verbose", "--lang", "en", "--camera", "simulated"))!;
        Log = new LogReader(process.StandardError);
    }

    public LogReader Log { get; }

    /// <summary>The save store as it is on disk now.</summary>
    public SaveStore Store => new(folder["data/sandbox"], new Log(TextWriter.Null));

    /// <summary>The home folder that the program is given, empty at its start.</summary>
    public string Home => folder["home"];

    /// <param name="hasSystemBrowser">Whether there is a browser from which the app's links lead back.</param>
    public static async Task<RealApp> Start(bool hasSystemBrowser = false)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb and xdotool.");
        var app = new RealApp(await VirtualDisplay.Start(), hasSystemBrowser);
        try
        {
            await app.UntilScreen("SplashScreenCheck");

            // With the pointer out of the way, keys get only to where the program has put the focus.
            await app.display.Xdotool("mousemove", "0", "0", "search", "--sync", "--onlyvisible", "--name", "Sandbox", "windowfocus");
            return app;
        }
        catch
        {
            await app.Stop();
            throw;
        }
    }

    /// <inheritdoc cref="LogReader.Until"/>
    public Task UntilScreen(string name, Func<Task>? repeating = null) => Log.Until("Screen: " + name, repeating);

    public Task Enter() => display.Xdotool("key", "Return");

    /// <summary>Tabs to the control with this accessible name. Not beside a web page, which would take the keys.</summary>
    public async Task Focus(string name)
    {
        for (var stop = 0; stop < MostTabStops; stop++)
        {
            await display.Xdotool("key", "Tab");
            if (await Log.Until("Focus: ") == name)
                return;
        }
        Assert.Fail($"The Tab key does not reach \"{name}\". The log:\n{Log.Text}");
    }

    public async Task Press(string button)
    {
        await Focus(button);
        await Enter();
    }

    /// <summary>Starts the program a second time, as the desktop does for a link, and waits for that start to end.</summary>
    public Task OpenLink(string address) => Processes.Run(Command(address));

    public async ValueTask DisposeAsync()
    {
        var exitCode = await Stop();
        Assert.True(exitCode == 0 && !Log.Text.Contains("unhandled failure"), $"Exit code {exitCode}. The log:\n{Log.Text}");
    }

    private async Task<int> Stop()
    {
        var exitCode = await Processes.Stop(process);
        await display.DisposeAsync();
        folder.Dispose();
        return exitCode;
    }

    private void AddCommand(string name, string script)
    {
        File.WriteAllText(folder[name], $"#!/bin/sh\n{script}\n");
        if (OperatingSystem.IsLinux())
            File.SetUnixFileMode(folder[name], UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    private ProcessStartInfo Command(params string[] arguments)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Zelvanto.Desktop.dll");
        var command = new ProcessStartInfo("dotnet", [program, "--data", folder["data"], .. arguments]);
        command.RedirectStandardError = true;
        var environment = command.Environment;
        foreach (var name in environment.Keys.Where(IsOfThisDesktop).ToArray())
            environment.Remove(name);
        environment["DISPLAY"] = display.Name;
        environment["PATH"] = folder.Path + Path.PathSeparator + environment["PATH"];
        environment["HOME"] = Directory.CreateDirectory(Home).FullName;
        environment["SDL_AUDIO_DRIVER"] = "dummy";
        return command;

        static bool IsOfThisDesktop(string name) =>
            name is "WAYLAND_DISPLAY" or "XMODIFIERS" or "GTK_IM_MODULE" or "XDG_CACHE_HOME" or "ORT_DISABLE_TELEMETRY"
            || name.StartsWith("ZELVANTO_", StringComparison.Ordinal);
    }
}
