using Avalonia.Controls.Shapes;

namespace Zelvanto.Body;

/// <summary>Divides a timeline into steps, and marks them.</summary>
public sealed class CheckpointComponent : Component
{
    // Counts near these are days, and are marked by the day, the week or the month.
    private static readonly (int Count, int Steps, float Factor)[] Calendars = [(10, 10, 1), (30, 4, 7), (90, 12, 7), (365, 12, 30)];

    private readonly RatioPanel checkPointsParent = new();
    private readonly List<float> checkPoints = [];

    public CheckpointComponent()
    {
        Content = checkPointsParent;
        IsHitTestVisible = false;
    }

    /// <summary>Ratios of the bar, 0 at its left end and 1 at its right.</summary>
    public IReadOnlyList<float> CheckPoints => checkPoints;

    /// <returns>The number of steps.</returns>
    public static int CalculatePartition(int partitionCount, out float factor)
    {
        (_, var steps, factor) = Calendars.FirstOrDefault(row => Math.Abs(partitionCount - row.Count) <= 1, (0, partitionCount, 1));
        return steps;
    }

    /// <returns>The factor: how many of the count make one step.</returns>
    public async Task<float> Partition(int partitionCount, bool autoAddCheckpoint)
    {
        await Reset();
        var steps = CalculatePartition(partitionCount, out var factor);
        if (!autoAddCheckpoint)
            return factor;

        AddCheckpointAt(0);
        for (var i = 1; i < steps; i++)
            AddCheckpointAt(factor * i / partitionCount);
        AddCheckpointAt(1);
        return factor;
    }

    public Task Reset()
    {
        checkPoints.Clear();
        return ClearAllCheckPoints();
    }

    /// <summary>The markers are gone at once, so two partitions can never mix theirs.</summary>
    public Task ClearAllCheckPoints()
    {
        checkPointsParent.Children.Clear();
        return Task.CompletedTask;
    }

    public void AddCheckpointAt(float ratio)
    {
        ratio = Math.Clamp(ratio, 0, 1);
        checkPoints.Add(ratio);
        checkPointsParent.Children.Add(new Ellipse { Classes = { "checkpoint" }, [RatioPanel.RatioProperty] = (double)ratio });
    }
}
