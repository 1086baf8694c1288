/*
 * Tests the lists from which a user picks an estimation to share, and the card that shows the
 * pick. Most tests open a list, wait for its rows and compare what each row shows with the
 * estimations behind it. Counting thumbnail requests reveals whether photos were reused or fetched
 * needlessly. Opening a row returns the screen reached and the chosen id.
 */
using Zelvanto.Results;
using Zelvanto.Sandbox;
using Zelvanto.Sharing;
using Zelvanto.Shell;
using Zelvanto.Tests.Results;
using static Zelvanto.Tests.Results.ListReply;

namespace Zelvanto.Tests.Sharing;

public class QRHistoryTests
{
    [AvaloniaFact]
    public async Task The_share_list_takes_the_history_s_photos_but_not_its_list_and_hands_its_choice_to_the_share_screen()
    {
        await using var app = await TestApp.SignedIn("EstimationHistory");
        // Waiting for the rows also makes the history fetch their photos, which the share list
        // should then reuse.
        var seen = (await app.UntilRows()).Length;
        // Replaces the history's cached list with a reply that has no entries. If the share list
        // relied on it, no rows would appear.
        GlobalObject.Instance._estimationCashString = Text();

        ChangeSceneUtil.GotoQRHistory();
        await app.Step();
        var rows = await app.UntilRows();

        Assert.True(rows.Length > seen);
        Assert.All(rows, row => Assert.True(row.ShowsOwnPhotos()));
        // A row has two photos, so this total over both screens means that none was fetched a
        // second time.
        Assert.Equal(2 * rows.Length, app.ThumbnailRequests().Length);
        // The share list must not write its own list into the history's cache either.
        Assert.Equal(Text(), GlobalObject.Instance._estimationCashString);
        Assert.Equal(("QREstimatinonScene", rows[2].m_EstimatioId), await app.Open(rows[2]));
    }

    [AvaloniaFact]
    public async Task Going_back_from_the_share_list_keeps_the_earlier_choice()
    {
        await using var app = await TestApp.SignedIn("QRHistoryScene");
        var (_, chosen) = await app.Open((await app.UntilRows())[2]);
        await app.Click("Choose another");
        // Goes back from the list without a new pick, so the card must still hold the id chosen
        // before.
        await app.Click("Back");

        Assert.Equal(chosen, app.Visible<QREstimationHistroryDetailCellView>().Single().m_EstimatioId);
    }

    [AvaloniaFact]
    public async Task The_share_list_does_not_mark_an_estimation_in_progress()
    {
        // All entries share one old date, so they differ only in code and status.
        const string Time = "2020-06-10T09:05:00Z";
        await using var app = await TestApp.SignedIn(
            "QRHistoryScene",
            arrange: Of(Entry(Time, code: 0, status: "in-progress"), Entry(Time, status: "received"), Entry(Time, code: 801)));

        // Only the entry in progress goes unmarked; the merely received one and the one with code
        // 801 are both marked.
        Assert.Equal([false, true, true], (await app.UntilRows()).Select(row => row.failedData.IsVisible));
        // Two requests are the photos of a single row, so the other two rows asked for none.
        Assert.Equal(2, app.ThumbnailRequests().Length);
        Assert.False(app.Shows("No 3D model"));
    }

    [AvaloniaTheory]
    [InlineData(0, "EstimationDetailAll")]
    [InlineData(2, "ModelDisplay")]
    public async Task The_full_list_puts_the_newest_in_an_unmarked_title_row(int clicked, string opened)
    {
        await using var app = await TestApp.SignedIn("QREstimationHistory", TestSetup.NewAccount, app =>
        {
            var account = app.Sandbox.Account(SandboxAccount.New);
            // Added from oldest to newest: a finished one, then two failed ones. The list shows
            // them in reverse, so the finished one is the last row.
            account.AddEstimation(TimeSpan.FromDays(2));
            account.AddEstimation(TimeSpan.FromDays(1), EstimationStatus.Failed);
            account.AddEstimation(status: EstimationStatus.Failed);
        });
        var rows = await app.UntilRows();

        Assert.IsType<EstimationHistroryDetailTitleCellView>(rows[0]);
        // The title row is taller and stays unmarked although its estimation failed, which only
        // its placeholders reveal. The middle row failed too and is marked, and the last has its
        // photos.
        Assert.Equal(
            [(450, false, true), (200, true, true), (200, false, false)],
            rows.Select(row => (row.Bounds.Height, row.failedData.IsVisible, row.ShowsPlaceholders())));
        // The ids are in the same order as the rows, newest first. Row 0 failed and opens the
        // details, while row 2 finished and opens the model.
        Assert.Equal((opened, app.Sandbox.Account(SandboxAccount.New).EstimationIds[clicked]), await app.Open(rows[clicked]));
    }

    [AvaloniaTheory]
    [InlineData(101, false)]
    [InlineData(801, true)]
    public async Task The_image_card_never_fetches_a_photo(int code, bool isMarked)
    {
        await using var app = await TestApp.SignedIn();
        var card = new QREstimationHistroryDetailCellView();
        // The card is placed on the active screen before it gets its data, so that a fetch would
        // really be sent if it tried one.
        app.Host.Screens.Active!.Content = card;

        card.SetData(new QREstimationHistroryDetailCellData(new() { estimation_id = "id", estimation = new() { code = code } }));
        await app.Step();

        // Even the sound code 101 leaves the placeholders in place; the code decides only about
        // the mark.
        Assert.Equal((isMarked, true), (card.failedData.IsVisible, card.ShowsPlaceholders()));
        Assert.Empty(app.ThumbnailRequests());
    }
}
