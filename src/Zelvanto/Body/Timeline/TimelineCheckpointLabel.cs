/*
 * Shows the date of the checkpoint that a progress bar reports, in a tag that travels along a
 * RatioPanel. Follow passes the bar's reports to OnCheckpointReached, which ignores them until
 * Create has supplied the dates and the text block. Create makes a new text block, so a warning
 * set earlier through SetView is gone.
 */
using Avalonia.Controls;
using Avalonia.Layout;

namespace Zelvanto.Body;

/// <summary>The date above the timeline; it jumps to the checkpoint that the bar has reached.</summary>
public sealed class TimelineCheckpointLabel : Component
{
    private const int SmallestFont = 30;
    private const int LargestFont = 60;

    private readonly RatioPanel track = new();
    private readonly Border tag = new() { Classes = { "dateTag" } };
    private TextBlock? hint;
    private TimelinePeriod? period;

    public TimelineCheckpointLabel() => track.Children.Add(tag);

    public string? Text => hint?.Text;

    public void Follow(PlayerProgressBar progressBar) => progressBar.onCheckpointReached += (percentage, index) =>
    {
        if (IsEnabled)
            OnCheckpointReached(percentage, index);
    };

    /// <summary>Starts at the newest date. Each date has its own checkpoint, so the partition's factor plays no part.</summary>
    public void Create(TimelinePeriod srcPeriod, float factor)
    {
        period = srcPeriod;
        // Dividing by the scale evens out the label's own transform: a font of 20 at scale 0.5
        // becomes 40.
        var scale = RenderTransform?.Value.M11 ?? 1;
        hint = new TextBlock { FontSize = Math.Clamp((int)(FontSize / scale), SmallestFont, LargestFont) };
        tag.Child = hint;
        Content = track;
        OnCheckpointReached(0, 0);
    }

    public void OnCheckpointReached(float percentage, int index)
    {
        if (hint is null || period is null)
            return;
        RatioPanel.SetRatio(tag, percentage);
        hint.Text = DateText.Date(index < period.Length ? period[index] : period.StartTime);
        // At the ends the tag's outer edge lies on the point, so it does not stick out of the
        // track.
        tag.HorizontalAlignment = index == 0 ? HorizontalAlignment.Left
            : index == period.Length - 1 ? HorizontalAlignment.Right
            : HorizontalAlignment.Center;
    }

    public void SetView(bool isError) => hint?.Classes.Set("warning", isError);
}
