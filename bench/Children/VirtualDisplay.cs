using System.Diagnostics;

namespace Zelvanto.Bench;

/// <summary>An X server of our own, for a machine that has no display.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    // It looks for a free number itself, and complains of each that is taken.
    private const string Arguments = "-displayfd 1 -screen 0 1280x1100x24 -nolisten tcp -noreset";

    private readonly Process server =
        Process.Start(new ProcessStartInfo("Xvfb", Arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;

    public VirtualDisplay() =>
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException($"Xvfb did not start: {server.StandardError.ReadToEnd()}"));

    public static bool IsNeeded => OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public string Name { get; }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
    }
}
