using System.Diagnostics;

namespace Zelvanto.Tests.EndToEnd;

/// <summary>An X server of a test's own, without a window manager.</summary>
public sealed class VirtualDisplay : IAsyncDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name) => (this.server, Name) = (server, name);

    public string Name { get; }

    /// <summary>The server picks a free display, and prints its number once it takes clients.</summary>
    public static async Task<VirtualDisplay> Start()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x1200x24", "-nolisten", "tcp", "-noreset"];
        var command = new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        var server = Process.Start(command)!;
        var complaints = server.StandardError.ReadToEndAsync();
        var number = await server.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException("Xvfb: " + await complaints);
        return new VirtualDisplay(server, ":" + number);
    }

    public Task Xdotool(params string[] arguments) =>
        Processes.Run(new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Name } });

    public async ValueTask DisposeAsync() => await Processes.Stop(server);
}
