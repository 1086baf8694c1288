/*
 * Checks the history list: which photos, marks and dates its rows show, which thumbnails they ask
 * for and what a click opens. Rows are recycled while scrolling, so one cell shows several entries
 * in turn, and a late answer or a click must count for the entry that it shows at that moment. The
 * tests delay or refuse thumbnails, or replace the list, through the sandbox's faults. They then
 * read the rows through HistorySteps and the requests through the sandbox's journal.
 */
using Avalonia.Headless;
using Avalonia.Input;
using Zelvanto.Platform.Widgets;
using Zelvanto.Sandbox;
using Zelvanto.Shell;
using static Zelvanto.Tests.Results.ListReply;

namespace Zelvanto.Tests.Results;

public class HistoryTests
{
    private const string History = "EstimationHistory";
    /// <summary>
    /// The first wildcard stands for the estimation's id, the second for the image.
    /// </summary>
    private const string Thumbnails = "/estimation/*/image/*";

    [AvaloniaFact]
    public async Task Fast_scrolling_over_slow_thumbnails_shows_no_photo_in_another_row_and_scrolling_back_asks_for_none()
    {
        await using var app = await TestApp.SignedIn(
            History, arrange: app => app.Sandbox.Faults.Set(Thumbnails, Fault.Late(TimeSpan.FromSeconds(0.1))));
        await app.UntilRows();

        // Rows stay in sight about as long as their photos take, so some answers come just in time and some just too late.
        foreach (var step in new[] { 200, -330, 250 }.SelectMany(speed => Enumerable.Repeat(speed, 16)))
        {
            // 16 steps of 200 go down 3200, 16 of 330 go back further than that and so reach the
            // top, and 16 of 250 go down again.
            app.List().ScrollPosition += step;
            await app.Step();
            // At each step a row may show its own photo or the placeholder, but not the photo of
            // an entry that it showed before.
            Assert.All(app.Rows(), row =>
            {
                Assert.Contains(row.Photos().Front, new[] { row.m_EstimatioId + "front", "noImageFront" });
                Assert.Contains(row.Photos().Side, new[] { row.m_EstimatioId + "right", "noImageRight" });
            });
        }

        // Rests at both places until each row there has its photos, so that the return to the top
        // below finds them already fetched.
        foreach (var position in new[] { 0, 3000 })
        {
            app.List().ScrollPosition = position;
            await app.Until(() => app.Rows().All(row => row.ShowsOwnPhotos()), within: 1);
        }
        // Counted before the return: one step later the photos must be there, with no request
        // added.
        var asked = app.ThumbnailRequests().Length;
        app.List().ScrollPosition = 0;
        await app.Step();

        Assert.All(app.Rows(), row => Assert.True(row.ShowsOwnPhotos()));
        Assert.Equal(asked, app.ThumbnailRequests().Length);
        Assert.Empty(app.Visible<BusySpinner>());
    }

    [AvaloniaFact]
    public async Task Failed_and_unfinished_rows_are_marked_and_fetch_nothing_and_broken_ones_still_show()
    {
        // The first three entries share the id "id", which must not turn up among the requests.
        // Code 700 counts as a success here, and the entry with neither status nor estimation is
        // not marked as failed either.
        const string Time = "2026-06-10T09:05:00Z";
        await using var app = await TestApp.SignedIn(History, arrange: Of(
            Entry(Time, code: 0, status: "in-progress"),
            Entry(Time, code: 0, status: "received"),
            Entry(Time, code: 701),
            Entry(Time, code: 700, id: "fetched"),
            new { estimation_id = "bare", created_at = "soon" }));
        var rows = await app.UntilRows();

        Assert.Equal([true, true, true, false, false], rows.Select(row => row.failedData.IsVisible));
        // The path begins with a slash, so the id is the third part of the split. Each of the two
        // rows asks twice, for front and side.
        Assert.Equal(
            ["bare", "bare", "fetched", "fetched"], app.ThumbnailRequests().Select(request => request.Path.Split('/')[2]).Order());
        Assert.Equal(("Jun 10,2026", "09:05", "Date unknown"), (rows[0].m_Date.Text, rows[0].m_Time.Text, rows[4].m_Date.Text));
        Assert.All(rows, row => Assert.True(row.ShowsPlaceholders()));
    }

    [AvaloniaFact]
    public async Task A_refused_thumbnail_leaves_its_placeholder_and_refreshes_no_token()
    {
        await using var app = await TestApp.SignedIn(History, arrange: app => app.Sandbox.Faults.Set(Thumbnails, Fault.Status(401)));
        var rows = await app.UntilRows();

        Assert.All(rows, row => Assert.True(row.ShowsPlaceholders()));
        Assert.Empty(app.Visible<BusySpinner>());
        // Two requests for each row, front and side, mean that a refused one is not repeated.
        Assert.Equal(2 * rows.Length, app.ThumbnailRequests().Length);
        Assert.DoesNotContain(app.Sandbox.Requests, request => request.Path == "/oauth2/token");
    }

    /// <summary>
    /// The limit is a local midnight, but not of the same date everywhere: the 26th of January in
    /// Tokyo and UTC, the 25th in New York. That is the local day on which midnight UTC of the 26th
    /// falls. Each case has the first minute with avatars and the last one without.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Asia/Tokyo", "2021-01-26T00:00:00+09:00", "2021-01-25T23:59:00+09:00")]
    [InlineData("UTC", "2021-01-26T00:00:00Z", "2021-01-25T23:59:00Z")]
    [InlineData("America/New_York", "2021-01-25T00:00:00-05:00", "2021-01-24T23:59:00-05:00")]
    public async Task A_measurement_from_before_the_avatars_says_so(string zone, string firstWith, string lastWithout)
    {
        await using var app = await TestApp.SignedIn(
            History, new TestSetup { TimeZone = zone }, Of(Entry(firstWith), Entry(lastWithout)));

        var rows = await app.UntilRows();
        // A row with the notice is taller, 115 instead of 75.
        Assert.Equal([(false, 75), (true, 115)], rows.Select(row => (row._No3D.IsVisible, row._VLayoutTransform.Height)));
    }

    [AvaloniaFact]
    public async Task A_drag_opens_nothing_and_a_click_beside_a_recycled_row_opens_what_it_shows_now()
    {
        await using var app = await TestApp.SignedIn(History);
        // The drag starts on a row and ends far above it, so it must scroll the list and not count
        // as a click.
        await app.Drag((await app.UntilRows())[5], right: 0, down: -1000);
        Assert.Equal(History, app.ScreenName);

        var row = app.Rows()[^2];
        // The date is read now, as the row goes away with its screen. The point lies at 2 percent
        // of the row's width, in its margin.
        var (date, margin) = (row.m_Date.Text!, app.PointOn(row, 0.02, 0.5));
        // Makes sure that the list has moved on past its first eight entries, or the test would
        // say nothing about recycling.
        Assert.True(row.dataIndex > 7);
        app.Window.MouseDown(margin, MouseButton.Left);
        app.Window.MouseUp(margin, MouseButton.Left);
        Assert.Equal(row.m_EstimatioId, AppSettings.requireShowEstimationId);

        await app.UntilScreen("ModelDisplay");
        await app.UntilShown(date);
    }
}
