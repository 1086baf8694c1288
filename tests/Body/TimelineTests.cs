/*
 * Checks how a count is marked along the progress bar and which date the label shows for a
 * position on it. The bar drives the mesh player, and the label follows the bar through the
 * checkpoints made by Partition, with the newest day at the left.
 */
using Avalonia.Headless;
using Avalonia.Input;
using Zelvanto.Body;

namespace Zelvanto.Tests.Body;

public sealed class TimelineTests
{
    [AvaloniaTheory]
    [InlineData(0, 1, new[] { 0, 1 })]
    [InlineData(4, 1, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(9, 1, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 9 })]
    [InlineData(30, 7, new[] { 0, 7, 14, 21, 30 })]
    [InlineData(365, 30, new[] { 0, 30, 60, 90, 120, 150, 180, 210, 240, 270, 300, 330, 365 })]
    public async Task A_count_is_marked_one_by_one_or_by_the_calendar(int count, float factor, int[] marks)
    {
        var checkpoints = new CheckpointComponent();
        // An earlier partition leaves marks behind, which the next must replace. Marks are
        // fractions of the count, with 1 as divisor for a count of 0. At 30 by sevens, 28 is left
        // out next to the closing 30.
        await checkpoints.Partition(20, autoAddCheckpoint: true);

        Assert.Equal(factor, await checkpoints.Partition(count, autoAddCheckpoint: true));
        Assert.Equal(marks.Select(mark => (float)mark / Math.Max(1, count)), checkpoints.CheckPoints);
    }

    [AvaloniaFact]
    public async Task The_date_is_always_that_of_a_measurement_which_is_part_of_the_figure()
    {
        await using var app = await TestApp.SignedIn();
        var player = await MorphTests.Prepared(app, Meshes.Chain(5));
        var (label, bar) = (await app.Add(new TimelineCheckpointLabel()), await app.Add(new PlayerProgressBar()));
        label.Follow(bar);
        bar.SetMeshPlayer(player);
        var period = new TimelinePeriod(Enumerable.Range(1, 5).Select(day => new DateTime(2026, 3, day)));
        label.Create(period, await bar.Checkpoints.Partition(4, true));
        Assert.Equal("Mar 05,2026", label.Text);

        // Near a checkpoint, on the way to the next, at the very end, and a leap that lands near none.
        foreach (var (ratio, day) in new[] { (0.21f, 4), (0.44f, 4), (0.46f, 3), (1f, 1), (0.1f, 5) })
        {
            // Over four steps, 0.44 is step 1.76 and still shows day 4, while 0.46 is step 1.84
            // and shows day 3. The bar itself keeps the exact ratio.
            bar.SkipToPercent(ratio);
            await app.Step();
            Assert.Equal(($"Mar 0{day},2026", ratio), (label.Text, bar.FillAmount));
        }

        app.Window.MouseDown(app.PointOn(bar, 0.999, 0.5), MouseButton.Left);
        app.Window.MouseUp(app.PointOn(bar, 0.999, 0.5), MouseButton.Left);
        await app.Press(PhysicalKey.ArrowLeft);
        Assert.Equal(("Mar 02,2026", 3f), (label.Text, player.Time));

        // Indices 7 and -1 lie outside the chain and are held to its ends, 1 and 0.
        foreach (var (index, percentage) in new[] { (2, 0.4f), (7, 1), (-1, 0) })
        {
            bar.Seek(index);
            Assert.Equal(percentage, player.Percentage);
        }
    }
}
