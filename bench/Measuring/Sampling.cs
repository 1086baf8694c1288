using System.Diagnostics;

namespace Zelvanto.Bench;

/// <summary>Medians of runs that take turns, so that whatever else the machine does weighs on both sides alike.</summary>
internal static class Sampling
{
    // Long enough for the runtime to have compiled the hot code again, optimised.
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);

    public static double Median(this IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static (double Figure, double Baseline) InTurns(int runs, Func<double> figure, Func<double> baseline)
    {
        var pairs = Enumerable.Range(0, runs).Select(_ => (Figure: figure(), Baseline: baseline())).ToArray();
        return (pairs.Select(pair => pair.Figure).Median(), pairs.Select(pair => pair.Baseline).Median());
    }

    /// <summary>The milliseconds that each of the two takes once it is warm.</summary>
    public static (double Figure, double Baseline) TimeInTurns(int runs, Action figure, Action baseline)
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUpTime;)
        {
            figure();
            baseline();
        }
        return InTurns(runs, () => Milliseconds(figure), () => Milliseconds(baseline));
    }
}
