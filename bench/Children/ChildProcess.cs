/*
 * Starts a child with its output piped and reads the one line it reports, as numbers or as the
 * time it took to arrive. Both public methods end in Finish, which disposes the process, so an
 * instance can answer only one of them, once.
 */
using System.Diagnostics;
using System.Globalization;

namespace Zelvanto.Bench;

/// <summary>A running <see cref="Child"/>, seen from outside.</summary>
internal sealed class ChildProcess
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the launch itself is timed.
    /// </summary>
    private readonly long startedAt = Stopwatch.GetTimestamp();
    private readonly Process process;

    public ChildProcess(ProcessStartInfo command)
    {
        command.RedirectStandardOutput = true;
        process = Process.Start(command)!;
    }

    /// <summary>Waits for the numbers that its script ends with, and for its end.</summary>
    public double[] Report() => [.. Finish().Line.Split(' ').Select(number => double.Parse(number, CultureInfo.InvariantCulture))];

    public double MillisecondsUntilReport() => Finish().After.TotalMilliseconds;

    private (string Line, TimeSpan After) Finish()
    {
        using (process)
        {
            var line = process.StandardOutput.ReadLine() ?? throw new IOException("A child process ended without a report.");
            // Taken before the wait for the exit, so that shutting down isn't counted.
            var after = Stopwatch.GetElapsedTime(startedAt);
            process.WaitForExit();
            return (line, after);
        }
    }
}
