/*
 * Checks that a list of a thousand cells gets by with a handful of views, and that wheel, flick
 * and keyboard reach the right cells. The test class is itself the list's data source, and Show
 * puts the list on the active screen and records the list's events as short texts. Tests clear
 * that record before an action, so that they compare only what the action caused.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Zelvanto.Platform.Widgets;

namespace Zelvanto.Tests.Platform;

// A thousand cells of 500 in a list 1920 high.
public sealed class RecyclingListTests : IListDataSource
{
    private readonly RecyclingList list = new();
    private readonly List<string> events = [];

    private IEnumerable<int> Shown => list.ShownCells.Select(cell => cell.dataIndex);

    /// <summary>
    /// Null when no shown cell has the focus. Two cells claiming it would throw.
    /// </summary>
    private int? Focused => list.ShownCells.SingleOrDefault(cell => cell.IsKeyboardFocusWithin)?.dataIndex;

    int IListDataSource.GetNumberOfCells(RecyclingList scroller) => 1000;

    double IListDataSource.GetCellViewSize(RecyclingList scroller, int dataIndex) => 500;

    CellView IListDataSource.GetCellView(RecyclingList scroller, int dataIndex, int cellIndex) => scroller.TakeCell<CellView>();

    [AvaloniaFact]
    public async Task A_view_that_leaves_sight_is_told_so_and_shows_the_cell_that_enters()
    {
        await using var app = await Show();
        // 1920 / 500 = 3.84, so four cells cover the list at the top.
        Assert.Equal([0, 1, 2, 3], Shown);

        events.Clear();
        list.ScrollPosition = 500;
        // The view of cell 0 is released first and can then serve cell 4.
        Assert.Equal(["recycle 0", "hide 0", "show 4"], events);

        // The last positions lie beyond the end, which is 1000 * 500 - 1920 = 498080, and the list
        // must stop there, within cell 996.
        for (var position = 0; position < 600_000; position += 7321)
            list.ScrollPosition = position;
        Assert.Equal([996, 997, 998, 999], Shown);
        // Between cell borders five cells are in sight, as 14 to 18 at position 7321, so one view
        // is added to the first four and then no more.
        Assert.Single(events, "new");

        events.Clear();
        list.ReloadData(scrollPosition: 5000);
        Assert.Equal(["show 10", "show 11", "show 12", "show 13"], events.Where(step => step.StartsWith('s')));
    }

    [AvaloniaFact]
    public async Task Wheel_notches_add_up_and_a_flick_glides_on_and_comes_to_rest()
    {
        await using var app = await Show();
        var middle = app.PointOn(list, 0.5, 0.5);
        app.Window.MouseWheel(middle, new Vector(0, -1));
        await app.Step();
        app.Window.MouseWheel(middle, new Vector(0, -1));
        await app.Advance(0.5);
        Assert.Equal(440, list.ScrollPosition);

        app.Window.MouseDown(middle, MouseButton.Left);
        for (var move = 1; move <= 4; move++)
        {
            await app.Step();
            app.Window.MouseMove(middle - new Vector(0, 40 * move), RawInputModifiers.LeftMouseButton);
        }
        app.Window.MouseUp(middle - new Vector(0, 160), MouseButton.Left);
        var released = list.ScrollPosition;
        // The glide is over once the loop no longer asks for a frame at once.
        await app.Until(() => app.Host.Frames.UntilNextFrame != TimeSpan.Zero, within: 1);
        Assert.True(list.ScrollPosition > released + 500);
    }

    [AvaloniaFact]
    public async Task The_keys_reach_every_cell_also_after_the_focused_one_was_scrolled_away()
    {
        await using var app = await Show();
        (PhysicalKey Key, int Cell)[] steps =
        [
            (PhysicalKey.Tab, 0), (PhysicalKey.PageDown, 3), (PhysicalKey.ArrowDown, 4), (PhysicalKey.End, 999),
            (PhysicalKey.ArrowDown, 999), (PhysicalKey.ArrowUp, 998), (PhysicalKey.Home, 0),
        ];
        foreach (var (key, cell) in steps)
        {
            await app.Press(key);
            Assert.Equal(cell, Focused);
        }

        list.ScrollPosition = 5000;
        Assert.Null(Focused);
        await app.Press(PhysicalKey.ArrowDown);
        // With no focused cell left, the key starts from the first one in sight: 5000 / 500 = 10.
        Assert.Equal(10, Focused);
    }

    private async Task<TestApp> Show()
    {
        var app = await TestApp.SignedIn();
        app.Host.Screens.Active!.Content = list;
        // The handlers must be attached before the data is loaded, or the first views would get no
        // button to focus and leave no events.
        list.CellInstantiated += cell =>
        {
            cell.Content = new Button();
            events.Add("new");
        };
        list.CellWillRecycle += cell => events.Add($"recycle {cell.dataIndex}");
        list.CellVisibilityChanged += cell => events.Add($"{(cell.active ? "show" : "hide")} {cell.dataIndex}");
        list.DataSource = this;
        list.ReloadData();
        await app.Step();
        return app;
    }
}
