/*
 * Checks the measurement graph: which point a local day gets, how the window of days is set,
 * eased, scrolled and flung, and how the value axis is scaled. A chart test hands Open an action
 * that sets the sandbox's list reply, and where needed the clock or the user's settings, before
 * the graph asks for its list. It then reads the result through ChartOf and PointsOf. Scrolling is
 * 0 at the newest end and negative towards the past.
 */
using System.Globalization;
using Avalonia.Headless;
using Avalonia.Input;
using Zelvanto.Platform.Widgets;
using Zelvanto.Results;
using Zelvanto.Sandbox;
using Zelvanto.Shell;
using static Zelvanto.Results.LoadingMoviePanelController;
using static Zelvanto.Tests.Results.ListReply;

namespace Zelvanto.Tests.Results;

// Today is the 15th of June 2026.
public class GraphTests
{
    /// <summary>
    /// The chart's horizontal axis counts seconds, so dividing by this gives days.
    /// </summary>
    private const double Day = 86400;

    [AvaloniaTheory]
    [InlineData("UTC", "Jun 01,2026 ～ Jun 10,2026", "06-01 33", "06-09 34", "06-10 36")]
    [InlineData("Asia/Tokyo", "Jun 01,2026 ～ Jun 11,2026", "06-01 33", "06-10 35", "06-11 36")]
    [InlineData("America/Los_Angeles", "May 31,2026 ～ Jun 10,2026", "05-31 33", "06-09 35", "06-10 36")]
    public async Task Each_local_day_has_the_point_of_its_newest_success(string zone, string period, params string[] points)
    {
        // The entries are out of order on purpose. In UTC the 10th has successes at 02:00 (35 cm)
        // and 22:00 (36 cm), and the later one wins; the still later 999 has a failure code and
        // must not. In Tokyo 22:00Z is already 07:00 on the 11th, so 35 stays as the point of the
        // 10th.
        await using var app = await Open(new TestSetup { TimeZone = zone }, Of(
            Entry("2026-06-09T20:00:00Z", 340),
            Entry("2026-06-10T23:00:00Z", 999, code: 801),
            Entry("2026-06-10T22:00:00Z", 360),
            Entry("2026-06-10T02:00:00Z", 350),
            Entry("2026-06-01T03:00:00Z", 330)));

        Assert.Equal(points, PointsOf(app));
        Assert.Contains(period, app.Texts);
    }

    // Each at an hour when the local date is not that of Greenwich.
    [AvaloniaTheory]
    [InlineData("Asia/Tokyo", 4, "Jun 16")]
    [InlineData("America/Los_Angeles", 14, "Jun 15")]
    public async Task The_view_holds_the_period_up_to_the_local_today_and_a_day_beyond(string zone, int hoursLater, string today)
    {
        await using var app = await Open(new TestSetup { TimeZone = zone }, app =>
        {
            // The clock moves first, so that the entry stamped with its time is a measurement of
            // the local today.
            app.Clock.Advance(TimeSpan.FromHours(hoursLater));
            Of(Entry(app.Clock.GetUtcNow().ToString("O", CultureInfo.InvariantCulture)))(app);
        });
        var chart = ChartOf(app);
        var newest = chart.Category(EstimationGraphCellViewController.CurveName).Points.Single().X;

        Assert.Equal(today, chart.HorizontalAxis.Format(newest));
        var (origin, end) = (chart.HorizontalViewOrigin, chart.HorizontalViewOrigin + chart.HorizontalViewSize);
        // The window is 31 days wide: it begins 30 days before today's point and ends one day
        // after it.
        Assert.Equal((30, 1), ((newest - origin) / Day, (end - newest) / Day));
    }

    [AvaloniaFact]
    public async Task Broken_entries_are_passed_over_and_without_a_success_there_is_no_chart()
    {
        // One entry without an estimation, one whose estimation has no result, one with an
        // unreadable time and one with a failure code.
        object[] broken =
        [
            new { created_at = "2026-06-14T00:00:00Z" },
            new { created_at = "2026-06-13T00:00:00Z", estimation = new { code = 101 } },
            Entry("the other day"),
            Entry("2026-06-12T00:00:00Z", code: 801),
        ];
        await using var app = await Open(arrange: Of([.. broken, Entry("2026-06-13T00:00:00Z")]));
        Assert.Equal(["06-13 35"], PointsOf(app));

        // The sandbox would still answer with the good entry, so the empty notice shows that the
        // graph was drawn from the kept text and not from a new request.
        GlobalObject.Instance._estimationCashString = Text(broken);
        await app.Click("Graph");
        await app.UntilShown("No measurements yet");
        Assert.Empty(app.Visible<LineChart>());
    }

    [AvaloniaFact]
    public async Task The_period_eases_to_its_window_and_outlasts_a_change_of_part()
    {
        // 381 mm is exactly 15 inches, and the waist, twice the neck in these entries, is 30.
        await using var app = await Open(arrange: app =>
        {
            AppDataManager.SetUserMeasureType(AppDataManager.Imperial);
            AppDataManager.SetCalenderType("yyyy.MM.dd");
            Of(Entry("2026-06-10T12:00:00Z", 381))(app);
        });
        var chart = ChartOf(app);
        // 30 days before the 15th of June is the 16th of May.
        Assert.Equal(("05.16", 31, 5), View());
        Assert.Equal(["06-10 15"], PointsOf(app));

        await app.Click("1 year");
        await app.Advance(0.2);
        // After 0.2 seconds the width is still on its way to a year, so the next click interrupts
        // a running ease.
        Assert.InRange(chart.HorizontalViewSize / Day, 94, 376);
        await app.Click("90 days");
        await app.Advance(0.6);
        app.Visible<PartsDropdownListController>().Single().Part = EnumEstimationType.waist_girth;

        // The window now begins 90 days before today, on the 17th of March, and is 93 days wide,
        // which leaves 3 days beyond today.
        Assert.Equal(("03.17", 93, 15), View());
        Assert.Equal(["06-10 30"], PointsOf(app));
        Assert.Equal(90, app.Host.Store.Load(SaveKeyNames.SaveGraphSelectPerod, 0));
        Assert.Superset(new HashSet<string> { "inch", "Waist", "2026.06.10 ～ 2026.06.10" }, app.Texts.ToHashSet());
        // Once the ease is over, frames must no longer be due without a pause.
        await app.Until(() => app.Host.Frames.UntilNextFrame != TimeSpan.Zero, within: 1);

        (string, double, double) View() => (
            chart.HorizontalAxis.Format(chart.HorizontalViewOrigin),
            chart.HorizontalViewSize / Day,
            chart.HorizontalAxis.MainDivisions.UnitsPerDivision / Day);
    }

    [AvaloniaFact]
    public async Task The_chart_scrolls_back_to_the_oldest_point_and_never_past_today()
    {
        await using var app = await Open(arrange: Of(Entry("2026-06-15T08:00:00Z"), Entry("2026-05-06T08:00:00Z")));
        var chart = ChartOf(app);

        // Dragging left would go past today, so the chart stays where it is.
        await app.Drag(chart, right: -200, down: 0);
        Assert.Equal(0, chart.HorizontalScrolling);
        await app.Drag(chart, right: 100, down: 0);
        Assert.InRange(chart.HorizontalScrolling / Day, -5, -3);
        await app.Drag(chart, right: 400, down: 0);
        // The window begins on the 16th of May, and 11 days further back is the 5th, one day
        // before the oldest point. The drag is long enough to run into that limit.
        Assert.Equal(-11, chart.HorizontalScrolling / Day);
        await app.Press(PhysicalKey.ArrowRight);
        // An arrow key moves by a tenth of the window: 3.1 of 31 days, from -11 to -7.9.
        Assert.Equal(-7.9, chart.HorizontalScrolling / Day, precision: 3);

        // By keyboard on to 90 days, which hold every point.
        foreach (var key in new[] { PhysicalKey.Tab, PhysicalKey.Tab, PhysicalKey.Enter })
            await app.Press(key);
        Assert.Equal((0, 0), (chart.HorizontalScrolling, chart.ScrollLimit));
    }

    [AvaloniaTheory]
    [InlineData("90 days")]
    [InlineData("1 year")]
    [InlineData("30 days")]
    public async Task A_period_change_shows_the_newest_end_however_far_back_the_chart_was_dragged(string period)
    {
        // The entries reach back two years, so that even the window of one year has something to
        // scroll to. The graph opens at 30 days, so that case presses the period already chosen.
        await using var app = await Open(arrange: Of(
            Entry("2026-06-14T08:00:00Z"), Entry("2025-11-01T08:00:00Z"), Entry("2025-09-01T08:00:00Z"), Entry("2024-06-01T08:00:00Z")));
        var chart = ChartOf(app);
        await app.Drag(chart, right: 2000, down: 0);
        Assert.True(chart.HorizontalScrolling < -60 * Day);

        await app.Click(period);
        await app.Advance(0.6);

        var newest = chart.Category(EstimationGraphCellViewController.CurveName).Points.Max(point => point.X);
        // Scrolling is negative, so adding it to the origin gives the left edge that is really in
        // sight.
        var shownFrom = chart.HorizontalViewOrigin + chart.HorizontalScrolling;
        Assert.Equal(0, chart.HorizontalScrolling);
        Assert.InRange(newest, shownFrom, shownFrom + chart.HorizontalViewSize);
    }

    [AvaloniaFact]
    public async Task A_flung_chart_glides_on_until_a_key_takes_over()
    {
        await using var app = await Open(arrange: Of(Entry("2026-06-15T08:00:00Z"), Entry("2025-06-15T08:00:00Z")));
        var chart = ChartOf(app);
        // The button is let go straight after the move, so the chart still has speed at that
        // moment.
        app.Window.MouseDown(app.PointOn(chart, 0.3, 0.5), MouseButton.Left);
        app.Window.MouseMove(app.PointOn(chart, 0.4, 0.5), RawInputModifiers.LeftMouseButton);
        app.Window.MouseUp(app.PointOn(chart, 0.4, 0.5), MouseButton.Left);
        var letGoAt = chart.HorizontalScrolling;

        await app.Advance(0.2);
        // No input came since the release, so a further day towards the past can only be the
        // glide.
        Assert.True(chart.HorizontalScrolling < letGoAt - Day);

        // The extra 0.2 seconds would show a glide that was still running, as it would pull the
        // chart away from 0 again.
        await app.Press(PhysicalKey.End);
        await app.Advance(0.2);
        Assert.Equal(0, chart.HorizontalScrolling);
    }

    /// <summary>
    /// Steps are whole numbers, and a point may lie on an edge, as 60 and 70 do. From 60.5 to 65.5
    /// is only 5 wide, but 60 to 65 misses the upper value and 61 to 66 the lower, so the step
    /// becomes 2 and the size 10. Equal values still get a full window.
    /// </summary>
    [Theory]
    [InlineData(61.2, 64.9, 60, 5)]
    [InlineData(60, 70, 60, 10)]
    [InlineData(80, 80, 79, 5)]
    [InlineData(60.5, 65.5, 59, 10)]
    public void The_value_axis_holds_every_point_in_five_whole_steps(double low, double high, double origin, double size) =>
        Assert.Equal((origin, size), GraphScale.VerticalView([high, low]));

    [AvaloniaTheory]
    [InlineData(false, "Connect", "Loading[2/5]")]
    [InlineData(true, "通信中", "読み込み中[2/5]")]
    public async Task The_loading_label_keeps_the_language_when_it_is_set_while_showing(bool isJapanese, string connect, string count)
    {
        // The list is never answered, so the loading panel stays up while the test changes its
        // label.
        await using var app = await TestApp.SignedIn(
            "EstimationGraph", isJapanese ? TestSetup.Japanese : null, app => app.Sandbox.Faults.Set(ListReply.Path, Fault.Never));
        var panel = app.Visible<LoadingMoviePanelController>().Single();

        panel.SetLoadingCount(LoadingType.Connect, 2, 5);
        Assert.Contains(connect, app.Texts);
        panel.SetLoadingCount(LoadingType.Loading, 2, 5);
        // 7 is no known loading type, and the label must stay as it was.
        panel.SetLoading((LoadingType)7);
        Assert.Contains(count, app.Texts);
    }

    /// <summary>
    /// Signs in on the graph screen and returns once the period with its wave dash is drawn, plus
    /// one step. It would wait in vain on a list without a success, as no period is shown then.
    /// </summary>
    private static async Task<TestApp> Open(TestSetup? setup = null, Action<TestApp>? arrange = null)
    {
        var app = await TestApp.SignedIn("EstimationGraph", setup, arrange);
        await app.UntilShown("～");
        await app.Step();
        return app;
    }

    /// <summary>
    /// Single fails the test if there is no chart or more than one.
    /// </summary>
    private static LineChart ChartOf(TestApp app) => app.Visible<LineChart>().Single();

    /// <summary>
    /// Writes each point as month, day and value, as in "06-10 36". X is formatted without a time
    /// zone, as it already stands for the local date.
    /// </summary>
    private static IEnumerable<string> PointsOf(TestApp app) =>
        ChartOf(app).Category(EstimationGraphCellViewController.CurveName).Points.Select(point =>
            string.Create(CultureInfo.InvariantCulture, $"{DateTime.UnixEpoch.AddSeconds(point.X):MM-dd} {point.Y:0.###}"));
}
