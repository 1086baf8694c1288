using Zelvanto.Oauth;
using Zelvanto.Shell;

namespace Zelvanto.Tests.EndToEnd;

public class MainRoadTests
{
    [Fact]
    public async Task A_newcomer_logs_in_through_the_embedded_page_and_a_link_reaches_the_running_app()
    {
        await using var app = await RealApp.Start();
        await PassIntro(app);

        // The page's demo button has the focus.
        await app.Log.Until("Page loaded");
        await app.UntilScreen("ZelvantoShowCaseHome", repeating: app.Enter);
        Assert.NotEmpty(app.Store.Load<CookieData>(AppSettings.saveCookieDataKey)!.authenticationSession);

        await app.OpenLink("zelvanto-app://app/user/complete?type=change_mail");
        await app.UntilScreen("Setting");
        await app.Press("Back");
        await app.UntilScreen("ZelvantoShowCaseHome");
    }

    [Fact]
    public async Task A_login_in_the_system_browser_returns_through_a_second_start()
    {
        await using var app = await RealApp.Start(hasSystemBrowser: true);
        await PassIntro(app);

        var loginPage = await app.Log.Until("Opened: ");
        await app.OpenLink(await Visitor.LogIn(loginPage));

        await app.UntilScreen("ZelvantoShowCaseHome");
    }

    private static async Task PassIntro(RealApp app)
    {
        // Each page passes the focus on to the next one's button.
        await app.UntilScreen("ZelvantoTutorial");
        await app.Focus("Next");
        await app.UntilScreen("WebViewOauthLogin", repeating: app.Enter);
    }
}
