/*
 * Runs every conversation against every server fault and checks that the user is told, is not left
 * with a turning spinner and can finish once the server is back. Begin opens the screen with the
 * fault already in place and sets off the request. The first test then removes the fault and
 * repeats the step, while the second leaves the screen during a slow answer.
 */
using Avalonia.Controls;
using Zelvanto.Platform.Widgets;
using Zelvanto.Sandbox;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Screens;

/// <summary>Every screen that talks to a server, against every way in which a server can let it down.</summary>
public class ServerFaultTests
{
    /// <summary>
    /// Stands for a server that accepts no connection. It has no entry in Faults, because no answer
    /// can describe it.
    /// </summary>
    private const string Refused = "refused";

    private static readonly Dictionary<string, Fault> Faults = new()
    {
        ["time-out"] = Fault.Never,
        ["500"] = Fault.Status(500),
        ["endless 401"] = Fault.Status(401),
        ["cut off"] = Fault.CutOff,
        ["garbage"] = Fault.Body([0xFF, 0x00, 0x3C, 0x7B]),
        ["wrong shape"] = Fault.Body("""{"measurements": 5, "success": "yes", "errors": "none", "access_token": []}"""),
    };

    public static TheoryData<string> Conversations => [.. Conversation.All.Select(one => one.Name)];

    /// <summary>
    /// A closed server refuses every request, so this case suits only conversations whose request
    /// comes first; a later one would never be reached.
    /// </summary>
    public static TheoryData<string, string> Cases =>
        [.. from one in Conversation.All from fault in one.IsFirst ? Faults.Keys.Append(Refused) : Faults.Keys select (one.Name, fault)];

    [AvaloniaTheory]
    [MemberData(nameof(Cases))]
    public async Task The_user_is_told_and_gets_on_once_the_server_is_back(string name, string fault)
    {
        var conversation = Conversation.All.Single(one => one.Name == name);
        // For "refused" the lookup gives null, which Begin takes as the sign to keep the sandbox
        // closed.
        await using var app = await Begin(conversation, Faults.GetValueOrDefault(fault));

        // Any of these counts as being told. A login button counts only when no work is pending,
        // because it may be on show while the code is still being exchanged.
        await app.Until(() => app.Alerts.Current is not null || Offers(app, "Try again") || (Offers(app, "Log in") && !IsExchanging(app)));
        // Guards against a fault that missed its request: the screen must not have succeeded yet.
        Assert.False(conversation.HasWorked(app));
        Assert.True(app.Alerts.Current is not null || !app.Visible<BusySpinner>().Any(), "A spinner is left turning.");

        // The server has to be well again before the user answers, since the answer itself may
        // send the request anew.
        app.Sandbox.Faults.Clear();
        await app.Sandbox.Open();
        if (app.Alerts.Current is not null)
            await app.AnswerAlert();
        else if (Offers(app, "Try again"))
            await app.Click("Try again");
        await conversation.Repeat(app);

        await app.Until(() => conversation.HasWorked(app), within: 10);
        // The history tab must not stay disabled after the failure; screens without that tab pass.
        Assert.All(app.Visible<Button>().Where(button => button.Name == "historyTab"), tab => Assert.True(tab.IsEffectivelyEnabled));
    }

    [AvaloniaTheory]
    [MemberData(nameof(Conversations))]
    public async Task Leaving_while_it_waits_does_no_harm(string name)
    {
        var conversation = Conversation.All.Single(one => one.Name == name);
        await using var app = await Begin(conversation, Fault.Late(TimeSpan.FromSeconds(5)));
        // Waits until the answer is really being held back, so that the screen is left in the
        // middle of a request.
        await app.Until(() => app.Sandbox.Faults.HeldCount > 0, within: 10);

        ChangeSceneUtil.GotoSetting();
        // The answer comes 5 seconds late, so 7 seconds let it arrive after its screen has gone.
        await app.Advance(7);

        // A login is the one thing that carries on without its screen; this one's code is refused.
        Assert.Equal(conversation.Screen == "WebViewOauthLogin" ? 1 : 0, app.Alerts.Shown.Count);
        Assert.Equal("Setting", app.ScreenName);
    }

    private static async Task<TestApp> Begin(Conversation conversation, Fault? fault)
    {
        var app = await TestApp.SignedIn(conversation.Screen, new TestSetup { IsSandboxOpen = fault is not null }, app =>
        {
            // Both steps belong in this callback, which runs before the screen opens; a fault set
            // later could miss a request sent on opening.
            conversation.Arrange(app);
            if (fault is not null)
                app.Sandbox.Faults.Set(conversation.Request, fault);
        });
        await conversation.Begin(app);
        return app;
    }

    private static bool Offers(TestApp app, string label) =>
        app.Visible<Button>().Any(button => button.IsEffectivelyEnabled && button.Content as string == label);

    private static bool IsExchanging(TestApp app) => app.Host.Frames.PendingWork.Count > 0;
}
