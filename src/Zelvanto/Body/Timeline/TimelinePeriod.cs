namespace Zelvanto.Body;

/// <summary>The dates of a timeline, newest first. There is at least one.</summary>
public sealed class TimelinePeriod(IEnumerable<DateTime> dateCheckpoints)
{
    private readonly DateTime[] dateCheckPoints = [.. dateCheckpoints.OrderDescending()];

    public DateTime LatestTime => dateCheckPoints[0];

    public DateTime StartTime => dateCheckPoints[^1];

    public int Length => dateCheckPoints.Length;

    public DateTime this[int index] => dateCheckPoints[index];
}
