namespace Zelvanto.Results;

/// <summary>The spans and divisions of the graph's two axes.</summary>
internal static class GraphScale
{
    private const int VerticalDivisions = 5;

    /// <summary>The room beyond today, and before the oldest point.</summary>
    public static int MarginDays(int periodDays) => periodDays switch { 30 => 1, 90 => 3, 365 => 12, _ => 0 };

    public static int DivisionDays(int periodDays) => periodDays switch { 30 => 5, 90 => 15, 365 => 60, _ => 1 };

    /// <summary>Holds every value, with a whole number at each division, and any spare room begins below the lowest.</summary>
    public static (double Origin, double Size) VerticalView(IEnumerable<double> values)
    {
        var (min, max) = (1000.0, 0.0);
        foreach (var value in values)
            (min, max) = (Math.Min(min, value), Math.Max(max, value));

        var low = Math.Floor(min);
        var range = Math.Max(1, Math.Ceiling(max) - low);
        return (range % VerticalDivisions == 0 ? low : low - 1, VerticalDivisions * Math.Ceiling(range / VerticalDivisions));
    }
}
