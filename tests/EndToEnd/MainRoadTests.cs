/*
 * Walks the real program from its first screen through a login, once inside the app and on to the
 * finished avatar, once by way of the system browser. Each wait uses up the log to the line it
 * finds, so the steps must stand in the order in which the program logs them. Disposing of the app
 * checks its exit code and log, so a test can still fail after its last line.
 */
using Zelvanto.Oauth;
using Zelvanto.Shell;

namespace Zelvanto.Tests.EndToEnd;

public class MainRoadTests
{
    [Fact]
    public async Task A_newcomer_logs_in_takes_the_automatic_selfie_and_sees_their_avatar()
    {
        await using var app = await RealApp.Start();
        await PassIntro(app);

        // The page's demo button has the focus.
        await app.Log.Until("Page loaded");
        await app.UntilScreen("ZelvantoShowCaseHome", repeating: app.Enter);
        Assert.NotEmpty(app.Store.Load<CookieData>(AppSettings.saveCookieDataKey)!.authenticationSession);

        (string Button, string Screen)[] road =
        [
            ("New measurement", "CameraInputScene"),
            ("Next", "CameraSelectScene"),
            ("Next", "CameraSelectSelfie"),
            ("Next", "CameraTutorialScene"),
            ("Next", "CameraTutorialSelfieScene"),
            ("Open the camera", "CameraSceneFrontSelfie"),
        ];
        // "Next" is found on several screens, so each screen must have come before the next press.
        foreach (var (button, screen) in road)
        {
            await app.Press(button);
            await app.UntilScreen(screen);
        }

        await app.Press("Next");
        await app.Press("It is in place");
        await app.UntilScreen("CameraCheckScene");
        await app.Press("Start Analysis");
        await app.UntilScreen("ModelDisplay");

        // Until returns what follows the given beginning, so the line must end in exactly "drawn"
        // after the saved name and a space.
        Assert.Equal("drawn", await app.Log.Until($"Avatar: {app.Store.Load(SaveKeyNames.NewEstimation, "")} "));

        // The inference runtime's telemetry begins by giving the machine an identifier.
        Assert.Empty(Directory.GetFiles(app.Home, "deviceid", SearchOption.AllDirectories));
    }

    [Fact]
    public async Task A_login_in_the_system_browser_returns_through_a_second_start()
    {
        await using var app = await RealApp.Start(hasSystemBrowser: true);
        await PassIntro(app);

        var loginPage = await app.Log.Until("Opened: ");
        // The second start must end with exit code 0, while the screen is awaited in the log of
        // the first.
        await app.OpenLink(await Visitor.LogIn(loginPage));

        await app.UntilScreen("ZelvantoShowCaseHome");
    }

    private static async Task PassIntro(RealApp app)
    {
        // Each page passes the focus on to the next one's button.
        await app.UntilScreen("ZelvantoTutorial");
        // This only moves the focus. The repeated Enter below does the pressing, through however
        // many pages come before the login.
        await app.Focus("Next");
        await app.UntilScreen("WebViewOauthLogin", repeating: app.Enter);
    }
}
