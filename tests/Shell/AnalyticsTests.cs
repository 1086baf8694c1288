/*
 * Checks the analytics events the app records, both for screen changes and for a timed
 * measurement. The tests act through ChangeSceneUtil, the lifecycle or GlobalObject, and Events
 * then turns each recorded JSON line into a name followed by its parameters, so order, names and
 * values are compared together.
 */
using System.Text.Json.Nodes;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Shell;

public class AnalyticsTests
{
    [AvaloniaFact]
    public async Task Screen_changes_pauses_and_resumes_are_tracked_and_the_next_run_comes_from_the_last_screen()
    {
        await using var app = await TestApp.SignedIn();

        ChangeSceneUtil.GotoNetworkError();
        await app.Step();
        app.Host.Lifecycle.SetPaused(true);
        app.Host.Lifecycle.SetPaused(false);
        // The last screen has to outlive the run: the event after the restart must name
        // NetworkError as its origin, not none.
        await app.Restart(ChangeSceneUtil.SCENE_NAME_HOME);

        Assert.Equal(
            [
                """View_ZelvantoShowCaseHome {"from":"none"}""",
                """View_NetworkError {"from":"ZelvantoShowCaseHome"}""",
                """View_NetworkError {"close":"NetworkError"}""",
                """View_NetworkError {"open":"NetworkError"}""",
                """View_ZelvantoShowCaseHome {"from":"NetworkError"}""",
            ],
            Events(app));
    }

    [AvaloniaFact]
    public async Task A_measurement_is_timed_in_whole_seconds_and_its_result_is_sent_once()
    {
        await using var app = await TestApp.SignedIn();
        var global = GlobalObject.Instance;

        global.SendTimerSet();
        // The fraction is cut off and not rounded, so 125.7 seconds are sent as 125.
        app.Clock.Advance(TimeSpan.FromSeconds(125.7));
        global.SendTimerParameter("e1");
        // This id differs from the one the timer was given, so no event results. The second
        // success for e1 is dropped too, as its result has already been sent.
        global.SendTimerEstimationFailed("another");
        global.SendTimerEstimationSuccess("e1");
        global.SendTimerEstimationSuccess("e1");

        Assert.Equal(
            ["""Send_1_Paramater {"time":"125","time_sec":125}""", """Send_3_Estimation_Success {"time":"125"}"""],
            Events(app).Skip(1));
    }

    private static IEnumerable<string> Events(TestApp app) =>
        app.Analytics.Select(line => JsonNode.Parse(line)!).Select(entry => $"{entry["event"]} {entry["parameters"]!.ToJsonString()}");
}
