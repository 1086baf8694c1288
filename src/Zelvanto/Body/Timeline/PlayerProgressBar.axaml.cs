/*
 * Shows a morph player's position as a fill and a handle, and turns pointer and key input into
 * seeks. Input does not move the bar itself: it seeks the player, whose TimeChanged calls Wake,
 * and the next frame reads Percentage back, sets the fill, reports a checkpoint and puts the
 * handle at the fill. Without a player from SetMeshPlayer, seeks and updates do nothing.
 */
using Avalonia.Controls;
using Avalonia.Input;

namespace Zelvanto.Body;

/// <summary>The bar that follows a morph player, seeks it, and tells which checkpoint it has reached.</summary>
public sealed partial class PlayerProgressBar : Component
{
    private const float ErrorThreshold = 0.05f;

    private MeshMorphPlayer? player;
    private int reachedIndex;

    public PlayerProgressBar() => InitializeComponent();

    /// <summary>Carries the position on the bar and the checkpoint's index.</summary>
    public event Action<float, int>? onCheckpointReached;

    public CheckpointComponent Checkpoints => checkpointComp;

    public float FillAmount => (float)RatioPanel.GetRatio(progress);

    private IReadOnlyList<float> Points => checkpointComp.CheckPoints;

    public static bool IsCheckpointReached(CheckpointComponent checkpointComp, float percentage, out int index)
    {
        var points = checkpointComp.CheckPoints;
        // The first match wins, so where points lie less than 0.1 apart the earlier one holds on
        // longer: with points at 0 and 0.082, a position of 0.045 still gives index 0.
        index = Enumerable.Range(0, points.Count).FirstOrDefault(i => Math.Abs(percentage - points[i]) < ErrorThreshold, -1);
        return index >= 0;
    }

    public void SetMeshPlayer(MeshMorphPlayer player)
    {
        this.player?.TimeChanged -= Wake;
        this.player = player;
        player.TimeChanged += Wake;
        reachedIndex = 0;
        RatioPanel.SetRatio(progress, 0);
        UpdateHandler();
    }

    public void SetView(bool isError) => handler.Classes.Set("error", isError);

    public void Seek(int index)
    {
        var count = Points.Count;
        if (index <= 0 || index >= count)
            Host.Log.Debug("Index out of checkpoint range. Clamp...");
        SkipToPercent(count == 0 ? 0 : (float)Math.Clamp(index, 0, count) / count);
    }

    public void SkipToPercent(float percent) => player?.Seek(percent);

    public void TrySkip(PointerEventArgs eventData)
    {
        if (timelineRect.Bounds.Width > 0)
            SkipToPercent((float)Math.Clamp(eventData.GetPosition(timelineRect).X / timelineRect.Bounds.Width, 0, 1));
    }

    public void UpdateProgress()
    {
        // Fails without a player and for a ratio that is not a number, as a duration of 0 gives;
        // the fill then stays.
        if (player?.Percentage is not (>= 0 and <= 1 and var percentage))
            return;
        RatioPanel.SetRatio(progress, percentage);

        // Near a point, the real position is reported. After a jump it is the nearest point's:
        // with points every 0.25 and index 0 reached, a tap at 0.4 reports 0.5 and index 2.
        // HasLeapt is false without points, so MinBy has one to find.
        if (IsCheckpointReached(checkpointComp, percentage, out var index))
            Reach(percentage, index);
        else if (HasLeapt(percentage) && Points.Index().MinBy(point => Math.Abs(point.Item - percentage)) is var nearest)
            Reach(nearest.Item, nearest.Index);
    }

    public void UpdateHandler() => RatioPanel.SetRatio(handler, FillAmount);

    protected override void OnFrame()
    {
        // Cleared before the updates, so that a seek made by a checkpoint handler can ask for
        // another frame.
        WantsFrames = false;
        UpdateProgress();
        UpdateHandler();
    }

    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        e.PreventGestureRecognition();
        e.Pointer.Capture(this);
        e.Handled = true;
        Classes.Set("pressed", true);
        TrySkip(e);
    }

    protected override void OnPointerCaptureLost(PointerCaptureLostEventArgs e) => Classes.Remove("pressed");

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        if (e.Pointer.Captured != this)
            return;
        e.Handled = true;
        TrySkip(e);
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        // Steps off the point the bar stands on, despite rounding: with points every 0.25, Left at
        // 0.5 finds 0.25 and not 0.5 again.
        const float Past = 0.001f;
        float? target = e.Key switch
        {
            Key.Left => Points.LastOrDefault(point => point < player?.Percentage - Past, 0),
            Key.Right => Points.FirstOrDefault(point => point > player?.Percentage + Past, 1),
            Key.Home => 0,
            Key.End => 1,
            _ => null,
        };
        if (target is null)
            return;
        SkipToPercent(target.Value);
        e.Handled = true;
    }

    // A tap can jump over checkpoints without coming near one. The one reached last is then no part of the figure any more.
    private bool HasLeapt(float percentage) =>
        (reachedIndex + 1 < Points.Count && percentage > Points[reachedIndex + 1])
        || (reachedIndex > 0 && reachedIndex < Points.Count && percentage < Points[reachedIndex - 1]);

    private void Reach(float percentage, int index)
    {
        reachedIndex = index;
        onCheckpointReached?.Invoke(percentage, index);
    }

    private void Wake() => WantsFrames = true;
}
