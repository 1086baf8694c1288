using System.Diagnostics;

namespace Zelvanto.Tests.EndToEnd;

/// <summary>Runs and ends the programs of an end-to-end test.</summary>
public static class Processes
{
    /// <summary>Only a hung test waits this long.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>Runs a command to its end, which must be a success.</summary>
    public static async Task Run(ProcessStartInfo command)
    {
        command.RedirectStandardError = true;
        using var process = Process.Start(command)!;
        var complaints = process.StandardError.ReadToEndAsync();
        await EndOf(process);
        Assert.True(process.ExitCode == 0, $"{command.FileName} {string.Join(' ', command.ArgumentList)}: {await complaints}");
    }

    /// <summary>Asks a program to end, so that it can tidy up, and returns its exit code.</summary>
    public static async Task<int> Stop(Process process)
    {
        using (process)
        {
            if (!process.HasExited)
                await Run(new ProcessStartInfo("sh", ["-c", $"kill {process.Id} || true"]));
            await EndOf(process);
            return process.ExitCode;
        }
    }

    private static async Task EndOf(Process process)
    {
        using var patience = new CancellationTokenSource(Patience);
        await using var lastResort = patience.Token.Register(() => process.Kill(entireProcessTree: true));
        await process.WaitForExitAsync();
    }
}
