/*
 * Checks what the screens that load the measurement list do when it fails, cannot be read or is
 * empty, and that graph and history share one copy of it. Each test sets a fault for the list
 * request, or spoils the kept text, before the screen opens, and then follows the buttons offered
 * to the user. The shared copy is the text in GlobalObject, which may only hold a list that could
 * be read.
 */
using Zelvanto.Platform.Widgets;
using Zelvanto.Sandbox;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Results;

public class ListFailureTests
{
    private const string NoData = "No measurements yet";

    /// <summary>
    /// The body counts as well as the status: with 200, text that is no JSON or measurements that
    /// are no array are failures too, shown as [200].
    /// </summary>
    [AvaloniaTheory]
    [InlineData("EstimationGraph", 500, "", "[500]")]
    [InlineData("EstimationGraph", 200, "<html>", "[200]")]
    [InlineData("EstimationHistory", 503, "", "[503]")]
    [InlineData("EstimationHistory", 200, """{"measurements":5}""", "[200]")]
    [InlineData("QRHistoryScene", 404, "", "[404]")]
    [InlineData("QREstimationHistory", 404, "", "[404]")]
    public async Task A_failed_or_unreadable_list_shows_its_code_is_not_kept_and_can_be_retried(
        string screen, int status, string body, string code)
    {
        // The fault works once, so "Try again" gets the sandbox's ordinary list.
        await using var app = await TestApp.SignedIn(
            screen, arrange: app => app.Sandbox.Faults.Set(ListReply.Path, Fault.Body(body, status), times: 1));
        await app.UntilShown(code);
        // If the bad text were kept, a retry could read it again instead of asking.
        Assert.Null(GlobalObject.Instance._estimationCashString);

        await app.Click("Try again");
        await app.Until(() => app.Visible<CellView>().Any());
        Assert.False(app.Shows(code));
    }

    /// <summary>
    /// For graph and history a 404 means the same as an empty list. QRHistoryScene is only tried
    /// with an empty list, as it shows a 404 as an error.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("EstimationGraph", true)]
    [InlineData("EstimationGraph", false)]
    [InlineData("EstimationHistory", true)]
    [InlineData("EstimationHistory", false)]
    [InlineData("QRHistoryScene", false)]
    public async Task Without_measurements_the_way_on_is_to_take_one(string screen, bool answers404)
    {
        await using var app = await TestApp.SignedIn(screen, arrange: app =>
            app.Sandbox.Faults.Set(ListReply.Path, answers404 ? Fault.Status(404) : Fault.Body(ListReply.Text())));
        await app.UntilShown(NoData);
        Assert.False(app.Shows("[404]"));

        await app.Click("Take a measurement");
        Assert.Equal("CameraInputScene", app.ScreenName);
    }

    [AvaloniaFact]
    public async Task Graph_and_history_share_one_list_and_fetch_anew_when_the_kept_text_is_no_list()
    {
        // A lone bracket is broken JSON, so the graph has to drop the kept text and ask.
        await using var app = await TestApp.SignedIn(
            "EstimationGraph", arrange: _ => GlobalObject.Instance._estimationCashString = "[");
        await app.UntilShown("～");
        await app.Click("History");
        await app.Until(() => app.Visible<CellView>().Count() > 1);
        await app.Click("Graph");
        await app.UntilShown("～");

        // Three visits to two screens made a single request, and it asked for successes only, by
        // result_code=101.
        Assert.Contains("result_code=101", Assert.Single(app.ListRequests()).PathAndQuery);
    }
}
