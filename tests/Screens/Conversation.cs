/*
 * Lists the requests that screens depend on, as data for tests that make those requests fail or
 * arrive late. A test opens the screen with Arrange applied, runs Begin to cause the request, and
 * asks HasWorked whether the user can see the result. After a failure it answers the alert or
 * presses "Try again", then runs Repeat for whatever is still to be done. The private methods are
 * the shared steps and checks from which the entries are built.
 */
using Zelvanto.Api;
using Zelvanto.Oauth;
using Zelvanto.Platform.Graphics;
using Zelvanto.Sandbox;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Screens;

/// <summary>One request that a screen depends on: how a user brings it about, and how they can tell that it worked.</summary>
internal sealed record Conversation(string Screen, string Request, Func<TestApp, bool> HasWorked)
{
    private const string Home = ChangeSceneUtil.SCENE_NAME_HOME;
    private const string Login = "WebViewOauthLogin";
    private const string Check = ChangeSceneUtil.SCENE_NAME_CHECK_SCENE;
    private const string Avatar = ChangeSceneUtil.SCENE_NAME_MODEL_DISPLAY;
    private const string Share = "QREstimatinonScene";
    private const string List = "GET /estimation";
    private const string User = "GET /api/user/me";
    private const string Shop = "GET /api/share/store/*";
    private const string Token = "POST /oauth2/token";

    /// <summary>
    /// Tests look an entry up by its Name, so no two may share both screen and request. The request
    /// is a pattern in which * stands for a varying part, such as an id. An entry that needs an
    /// earlier request to succeed must set IsFirst to false: the image upload, for example, follows
    /// "POST /estimation" on the same screen.
    /// </summary>
    public static IReadOnlyList<Conversation> All { get; } =
    [
        new(ChangeSceneUtil.SCENE_NAME_SPLASH, Token, Reached(Home)) { Begin = app => app.Advance(3), Repeat = LogIn },
        new(Login, Token, Reached(Home)) { Arrange = _ => AppDataManager.DeleteUserToken(), Begin = ReturnWithAnyCode, Repeat = LogIn },
        new(Home, Shop, Reached(Share)) { Begin = OpenShopLink, Repeat = OpenShopLink },
        new(Check, "POST /estimation", Reached(Avatar)) { Arrange = PrepareMeasurement, Begin = Analyse, Repeat = Analyse },
        new(Check, "POST */image", Reached(Avatar)) { Arrange = PrepareMeasurement, Begin = Analyse, Repeat = Analyse, IsFirst = false },
        new(Avatar, List, ShowsLengths),
        new(Avatar, "GET */body.bin", app => app.Visible<MeshView>().Any()) { IsFirst = false },
        new(Avatar, "GET /estimation/*", ShowsLengths) { Arrange = RequireNewest },
        new("EstimationDetailAll", List, ShowsLengths),
        new("EstimationGraph", List, ShowsToday),
        new("EstimationHistory", List, ShowsToday),
        new("QRHistoryScene", List, ShowsToday),
        new("QREstimationHistory", List, ShowsToday),
        new("QRCameraScene", Shop, Reached(Share)) { Begin = app => app.Advance(2) },
        new(Share, User, ShowsLengths),
        new(Share, List, ShowsLengths) { IsFirst = false },
        new(Share, "POST */estimation", Reached("QRShareSuccessScene")) { Arrange = ChooseShop, Begin = Send, Repeat = Send, IsFirst = false },
        new("SettingUsername", User, OpenedPage),
        new("SettingMail", "POST /api/user/me/challenge", OpenedPage) { IsFirst = false },
        new("Withdrawal", "POST /api/withdrawal/challenge", OpenedPage),
    ];

    public string Name => $"{Screen}: {Request}";

    /// <summary>No other request has to succeed before it.</summary>
    public bool IsFirst { get; init; } = true;

    /// <summary>
    /// Runs before the screen opens, to put in place what the user would have brought along.
    /// </summary>
    public Action<TestApp> Arrange { get; init; } = _ => { };

    /// <summary>
    /// By default opening the screen is enough to send the request, and one step lets it start.
    /// </summary>
    public Func<TestApp, Task> Begin { get; init; } = app => app.Step();

    /// <summary>What is left to do after the alert has been answered, or "Try again" pressed.</summary>
    public Func<TestApp, Task> Repeat { get; init; } = app => app.Step();

    /// <summary>
    /// Returns a check that compares the name when it is called, so it can be polled until the
    /// screen changes.
    /// </summary>
    private static Func<TestApp, bool> Reached(string screen) => app => app.ScreenName == screen;

    /// <summary>
    /// This label appears with the measured lengths, so it shows that a result was received and
    /// displayed.
    /// </summary>
    private static bool ShowsLengths(TestApp app) => app.Shows("Neck Base");

    private static bool ShowsToday(TestApp app) => app.Shows("Jun 15,2026");

    private static bool OpenedPage(TestApp app) => app.Browser.Tabs.Count > 0;

    private static Task Analyse(TestApp app) => app.Click("Start Analysis");

    private static Task Send(TestApp app) => app.Click("Share the data");

    /// <summary>
    /// Sending needs a chosen shop, which the user would otherwise have picked by scanning or by a
    /// link.
    /// </summary>
    private static void ChooseShop(TestApp app) => AppDataManager.SetShopData(SandboxServer.ShopCode, "", "Shop");

    /// <summary>
    /// Naming an id makes the avatar screen ask for that one estimation instead of relying on the
    /// list alone.
    /// </summary>
    private static void RequireNewest(TestApp app) =>
        AppSettings.requireShowEstimationId = app.Sandbox.Account(SandboxAccount.Demo).EstimationIds[0];

    private static void PrepareMeasurement(TestApp app)
    {
        (EstimationClass.Height, EstimationClass.Weight, EstimationClass.Age, EstimationClass.Gender) = (165, 56, 34, "female");
        // One small image serves as both photos, since these entries are about the requests and
        // not about what is pictured.
        EstimationClass.FrontImage = EstimationClass.SideImage = new PixelImage(9, 16);
    }

    private static Task ReturnWithAnyCode(TestApp app)
    {
        // The state must be the one the app last sent, so it is read here, after the login has
        // begun. Only then does the app go on to exchange the code, which the sandbox never
        // issued.
        app.Host.DeepLinks.Deliver($"{Utils.RedirectUrl}?code=any&state={Utils.lastState}");
        return app.Step();
    }

    private static Task OpenShopLink(TestApp app)
    {
        app.Host.DeepLinks.Deliver("zelvanto-app://app?qr=" + SandboxServer.ShopCode);
        return app.Advance(3);
    }

    /// <summary>
    /// Completes a real login as the repeat step. On any other screen there is nothing to do,
    /// because the retry has already carried the app past the login. Otherwise the click opens a
    /// browser tab, and the address that the visitor ends up at is handed back to the app as a
    /// link. The newest tab is used because a failed attempt may have left older ones.
    /// </summary>
    private static async Task LogIn(TestApp app)
    {
        if (app.ScreenName != Login)
            return;
        await app.Click("Log in");
        app.Host.DeepLinks.Deliver(await Visitor.LogIn(app.Browser.Tabs[^1].Address));
    }
}
