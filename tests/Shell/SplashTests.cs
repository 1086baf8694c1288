/*
 * Starts the whole app at its splash screen and checks where it ends up when the token, the
 * network, the data folder or the camera permission gives trouble. Each test arranges that trouble
 * before the launch, because the first frame already acts on it. After that only the stepped clock
 * moves the app, and the tests read the screen name, alerts and analytics.
 */
using Zelvanto.Platform.Storage;
using Zelvanto.Sandbox;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Shell;

public class SplashTests
{
    private const string Splash = ChangeSceneUtil.SCENE_NAME_SPLASH;
    private const string Home = ChangeSceneUtil.SCENE_NAME_HOME;

    [AvaloniaFact]
    public async Task A_late_network_failure_replaces_the_home_menu_and_its_button_recovers()
    {
        // One token request is held unanswered. With times: 1 the fault is then used up, so the
        // request behind "Try again" can succeed.
        await using var app = await TestApp.SignedIn(
            Splash, arrange: app => app.Sandbox.Faults.Set("/oauth2/token", Fault.Never, times: 1));
        await app.UntilScreen(Home);
        Assert.Equal("WebViewOauthLogin", ChangeSceneUtil.PrevSceneName);

        await app.UntilScreen("NetworkError");
        await app.Click("Try again");
        await app.UntilScreen(Home);

        // Home is reached twice here, yet the sign-up may be logged only once.
        Assert.Single(app.Analytics, line => line.Contains("""sign_up","parameters":{"method":1}"""));
    }

    [AvaloniaFact]
    public async Task A_rejected_token_is_dropped_without_a_word()
    {
        await using var app = await TestApp.SignedIn(Splash, arrange: app => app.Sandbox.RevokeTokens());

        // A fixed wait rather than UntilScreen, so that an alert has time to appear before its
        // absence is checked.
        await app.Advance(3);

        Assert.Equal("WebViewOauthLogin", app.ScreenName);
        Assert.Null(AppDataManager.GetUserToken());
        Assert.Empty(app.Alerts.Shown);
    }

    [AvaloniaFact]
    public async Task A_start_on_a_folder_that_cannot_be_written_does_not_cost_the_login()
    {
        var draft = $"data/{SaveStore.FileName}.tmp";
        // A directory on the draft's path keeps a file from being created there.
        await using var app = await TestApp.SignedIn(Splash, arrange: app => Directory.CreateDirectory(app.Folder[draft]));
        await app.UntilScreen(Home);

        // Restart keeps the data folder and the sandbox, so the second run starts from what the
        // first one left.
        await app.Restart();
        await app.Advance(3);

        Assert.Equal(Home, app.ScreenName);
    }

    [AvaloniaFact]
    public async Task Without_a_token_or_a_network_the_error_shows_at_once()
    {
        await using var app = new TestApp();
        app.Host.Web.IsReachable = () => false;

        await app.Launch();

        // Measured on the app's clock, counted from the end of the launch and its one frame.
        Assert.InRange(await app.UntilScreen("NetworkError"), 0, 0.1);
    }

    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_denied_camera_is_explained_until_the_user_returns_with_it_allowed(bool isRationaleDue)
    {
        await using var app = new TestApp();
        (app.Permission.IsGranted, app.Permission.ShouldShowRationale) = (false, isRationaleDue);
        await app.Launch();
        // Without a rationale due, the launch itself must ask for permission; with one due, it
        // must not ask yet.
        Assert.Equal(!isRationaleDue, app.Permission.WasRequested);

        await ReturnFromSystem();
        Assert.Equal("CameraAuthentication", app.ScreenName);

        await app.Click("Open settings");
        await ReturnFromSystem();
        Assert.True(app.Permission.WereSettingsOpened && app.Shows("still not allowed"));

        await app.Click("Open settings");
        // Granted before the focus comes back, as the return is the moment the app has to notice
        // it.
        app.Permission.IsGranted = true;
        await ReturnFromSystem();
        Assert.Equal("ZelvantoTutorial", app.ScreenName);

        Task ReturnFromSystem()
        {
            app.Host.Lifecycle.SetFocus(false);
            app.Host.Lifecycle.SetFocus(true);
            return app.Advance(0.1);
        }
    }
}
