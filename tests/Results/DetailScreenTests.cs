using Zelvanto.Platform.Devices;
using Zelvanto.Results;
using Zelvanto.Sandbox;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Results;

public class DetailScreenTests
{
    private const string Detail = "EstimationDetailAll";
    private const string Older = "Older measurement";
    private const string Newer = "Newer measurement";

    [AvaloniaTheory]
    [InlineData(null, "Jun 15,2026")]
    [InlineData("", "Jun 15,2026")]
    [InlineData("unknown", "Jun 15,2026")]
    [InlineData("b", "Jun 14,2026")]
    public async Task It_opens_on_the_required_measurement_or_else_the_newest(string? required, string date)
    {
        await using var app = await Open(
            [Entry("a", day: 15), Entry("b", day: 14)], arrange: _ => AppSettings.requireShowEstimationId = required);

        Assert.True(app.Shows(date));
        Assert.Null(AppSettings.requireShowEstimationId);
        Assert.DoesNotContain(app.Sandbox.Requests, request => request.Path.StartsWith("/estimation", StringComparison.Ordinal));
    }

    [AvaloniaFact]
    public async Task The_arrows_step_through_the_list_and_show_only_where_there_is_more()
    {
        await using var app = await Open([Entry("a", day: 15), Entry("b", day: 14), Entry("c", day: 13)]);
        var card = app.Screen<EstimatinoDetailAllController>().timeCard;
        (string?, bool Older, bool Newer) Card() => (card.m_CalenderText.Text, card.backButton.IsVisible, card.nextButton.IsVisible);

        Assert.Equal(("Jun 15,2026", true, false), Card());
        await app.Click(Older);
        await app.Click(Older);
        Assert.Equal(("Jun 13,2026", false, true), Card());
        await app.Click(Newer);
        Assert.Equal(("Jun 14,2026", true, true), Card());
    }

    [AvaloniaTheory]
    [InlineData("received", "", 702, "Error: Image upload failed.")]
    [InlineData("completed", "fail", 702, "Error: Multiple Person Detected. Please take pictures again.")]
    [InlineData("failed", "", 903, "Error: System Error")]
    [InlineData("in-progress", "failure", 7010, "Error: Unknown Error")]
    public async Task A_failure_without_a_record_is_explained_and_not_waited_for(string status, string own, int code, string reason)
    {
        await using var app = await Open(
            [$$$"""{"estimation_id":"a","status":"{{{status}}}","estimation":{"status":"{{{own}}}","code":{{{code}}}}}"""]);

        Assert.True(app.Shows($"[{code}]\r\n{reason}"));
        Assert.DoesNotContain(app.Sandbox.Requests, request => request.Path == "/estimation/a");
        await app.Click("Contact support");
        Assert.Contains(Uri.EscapeDataString(reason), Assert.Single(app.Browser.Opened));
    }

    [AvaloniaFact]
    public async Task A_running_estimation_is_asked_for_every_three_seconds_while_it_shows_until_it_is_done()
    {
        var id = "";
        await using var app = await TestApp.SignedIn(
            Detail, arrange: app => id = app.Sandbox.Account(SandboxAccount.Demo).AddEstimation(status: EstimationStatus.InProgress));
        int Asked() => app.Sandbox.Requests.Count(request => request.Path == $"/estimation/{id}");
        await app.UntilShown("Measuring");
        Assert.Null(GlobalObject.Instance._estimationCashString);

        // Away and back asks at once, and leaves one round going, not two.
        await app.Click(Older);
        await app.Click(Newer);
        await app.Advance(7);
        Assert.Equal(4, Asked());

        await app.Click(Older);
        await app.Advance(7);
        Assert.Equal(4, Asked());

        await app.Click(Newer);
        app.Sandbox.Account(SandboxAccount.Demo).FinishEstimation(id);
        await app.UntilShown("Full Body Length");
        await app.Click(Older);
        await app.Click(Newer);
        Assert.Equal(6, Asked());
        Assert.False(app.Shows("Measuring"));
    }

    [AvaloniaTheory]
    [InlineData("/estimation", 500, "")]
    [InlineData("/estimation", 200, """{"measurements":5}""")]
    [InlineData("/estimation/*", 200, """{"result":true,"measurements":[]}""")]
    public async Task A_failed_request_shows_its_code_is_not_cached_and_can_be_retried(string path, int status, string body)
    {
        await using var app = await TestApp.SignedIn(Detail, arrange: app =>
        {
            app.Sandbox.Account(SandboxAccount.Demo).AddEstimation(status: EstimationStatus.InProgress);
            app.Sandbox.Faults.Set(path, Fault.Body(body, status), times: 1);
        });
        await app.UntilShown($"[{status}]");
        Assert.Null(GlobalObject.Instance._estimationCashString);

        await app.Click("Try again");
        await app.UntilShown("Measuring");
        Assert.False(app.Shows("Try again"));
    }

    [AvaloniaFact]
    public async Task An_account_without_measurements_is_offered_its_first()
    {
        await using var app = await TestApp.SignedIn(Detail, TestSetup.NewAccount);
        await app.UntilShown("No measurements yet");

        Assert.Empty(app.Visible<CardDetailTimeController>());
        Assert.True(app.Button("Take a measurement").IsEffectivelyEnabled);
    }

    [AvaloniaFact]
    public async Task The_waist_is_written_once_when_the_setting_is_on_and_again_only_after_a_refusal()
    {
        var store = new HealthStore();
        await using var app = await Open([Entry("a", day: 15), Entry("b", day: 14)], new() { Health = store, TimeZone = "Asia/Tokyo" });
        Assert.Empty(store.Writes);

        AppDataManager.SetIsHealthcareEnabled(true);
        await ShowAgain();
        await ShowAgain();
        var (sample, answer) = Assert.Single(WritesOfNewest());
        Assert.Equal((812.0, "mm", "2026-06-15T18:30+09:00"), (sample.Value, sample.Unit, sample.End.ToString("yyyy-MM-ddTHH:mmzzz")));

        answer("refused");
        Assert.Contains("WriteDataWaist-error:refused", app.LogText);
        await ShowAgain();
        WritesOfNewest()[1].Answer(null);
        await ShowAgain();
        Assert.Equal(2, WritesOfNewest().Length);
        Assert.Equal(812, app.Host.Store.Load("health_a", 0.0));

        (HealthSample Sample, Action<string?> Answer)[] WritesOfNewest() =>
            [.. store.Writes.Where(write => write.Sample.Start.Day == 15)];

        async Task ShowAgain()
        {
            await app.Click(Older);
            await app.Click(Newer);
        }
    }

    private static string Entry(string id, int day) =>
        $$"""
        { "estimation_id": "{{id}}", "created_at": "2026-06-{{day}}T09:30:00Z", "status": "completed",
          "estimation": { "status": "success", "code": 101, "result": { "measurement": { "belly_waist_girth": 812 } } } }
        """;

    private static async Task<TestApp> Open(string[] cachedEntries, TestSetup? setup = null, Action<TestApp>? arrange = null)
    {
        var app = await TestApp.SignedIn(Detail, setup, app =>
        {
            GlobalObject.Instance._estimationCashString = $$"""{"measurements":[{{string.Join(',', cachedEntries)}}]}""";
            arrange?.Invoke(app);
        });
        await app.Until(() => !app.Shows("Loading"));
        return app;
    }

    private sealed class HealthStore : IHealthStore
    {
        public List<(HealthSample Sample, Action<string?> Answer)> Writes { get; } = [];

        public bool IsAvailable => true;

        public void Authorize(IReadOnlyList<HealthDataType> types, Action<bool> onComplete) => onComplete(true);

        public void Write(HealthSample sample, Action<string?> onComplete) => Writes.Add((sample, onComplete));
    }
}
