/*
 * Plays the login from the opened page to the token request, in a custom tab, in the embedded page
 * and in the older browser screen. Visitor.LogIn acts as the user on the login site and returns
 * the address that leads back to the app, which a test delivers as a deep link or navigates the
 * embedded page to. OpenEmbedded brings the app to a loaded embedded page, and TokenRequests shows
 * from the sandbox's journal how many returns were really exchanged. The other tests cover outside
 * links, closing, slow or failing pages, and a shop that waits for the login.
 */
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.LogicalTree;
using Zelvanto.Account;
using Zelvanto.Oauth;
using Zelvanto.Platform.Widgets;
using Zelvanto.Sandbox;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Account;

public class LoginTests
{
    private const string Login = "WebViewOauthLogin";
    private const string Home = ChangeSceneUtil.SCENE_NAME_HOME;

    [AvaloniaFact]
    public async Task A_custom_tab_that_comes_late_is_used_and_its_return_counts_once()
    {
        await using var app = new TestApp(TestSetup.Japanese);
        // Support appears after one second, before the embedded page would take over at 3 to 3.6
        // seconds, so the login must still choose the tab.
        app.Browser.IsCustomTabAvailable = false;
        await app.Launch(Login);
        await app.Advance(1);
        app.Browser.IsCustomTabAvailable = true;
        await app.Until(() => app.Browser.Tabs.Count == 1, within: 0.2);

        // The first tab never comes back; the button opens another, which ends the first one's login.
        await app.Click("loginButton");
        var (first, second) = (app.Browser.Tabs[0].Address, app.Browser.Tabs[1].Address);
        // A SHA-256 hash of 32 bytes takes 43 characters in base64url without padding, hence the
        // length of the challenge.
        Assert.Matches(@"/entry\?client_id=.*&code_challenge=[\w-]{43}&lang=ja&version=[\d.]+&platform=\w+$", second);
        // The return is also accepted under the staging scheme, so the scheme is swapped before it
        // is delivered.
        var accepted = (await Visitor.LogIn(second)).Replace("zelvanto-app:", "zelvanto-app-stg:");
        // Three returns arrive, but the first belongs to the login that was replaced and the last
        // repeats an accepted one, so only one may reach the token request.
        foreach (var link in new[] { await Visitor.LogIn(first), accepted, accepted })
            app.Host.DeepLinks.Deliver(link);

        await app.UntilScreen(Home);
        Assert.Single(TokenRequests(app));
        Assert.Null(app.Browser.Page);
    }

    [AvaloniaFact]
    public async Task Without_a_custom_tab_the_embedded_page_logs_in_and_its_cookies_come_back_next_time()
    {
        await using var app = new TestApp();
        var page = await OpenEmbedded(app);
        // The login waits about three seconds for a custom tab before it falls back to the
        // embedded page.
        Assert.InRange(app.Host.Frames.Time, 3, 3.6);
        Assert.Equal("setupLinks()", page.Scripts[^1]);
        string[] names = ["oauth2_authentication_session", "oauth2_authentication_csrf", "oauth2_consent_csrf"];
        foreach (var name in names)
            page.SetCookie(AppSettings.oauthDomain, name, "of " + name);

        // Each return lacks something: the state, its value, the right value or, in the last one,
        // the code. None may lead to a token request.
        foreach (var query in new[] { "code=1", "code=1&state=", "code=1&state=other", "state=" + Utils.lastState })
            page.Navigate("zelvanto-app://app/auth/callback?" + query);
        await app.Step();
        Assert.Empty(TokenRequests(app));
        page.Navigate(await Visitor.LogIn(page.Address));
        await app.UntilScreen(Home);

        // Without the token the restarted app needs a new login, and with it a new page that can
        // receive the kept cookies.
        AppDataManager.DeleteUserToken();
        await app.Restart(Login);
        await app.Until(() => app.Browser.Page != page);
        string[] sites = [AppSettings.oauthDomain, AppSettings.loginDomain];
        // The cookies were set for the login's own domain only, yet each comes back for both
        // sites: three names by two sites make six, in this order.
        Assert.Equal(from name in names from site in sites select (site, name, "of " + name), app.Browser.Page!.Cookies);
    }

    [AvaloniaFact]
    public async Task Only_web_and_mail_links_of_the_page_are_opened_outside()
    {
        await using var app = new TestApp();
        var page = await OpenEmbedded(app);
        string[] allowed = ["https://example.com/a?b=c&d=e+f", "http://example.com/", "mailto:help@example.com"];
        // The page names the target, so a local file, a program path, a command-line option, the
        // app's own scheme and an empty text must not reach the system's opener.
        string[] refused = ["file:///etc/passwd", "/bin/sh", "--help", "zelvanto-app://app/withdrawal/complete", ""];

        // The whole target is escaped; otherwise the '&' in the first address would end the path
        // parameter early.
        foreach (var target in allowed.Concat(refused))
            page.Navigate("external://link?path=" + Uri.EscapeDataString(target));
        page.Navigate("external://link");

        Assert.Equal(allowed, app.Browser.Opened);
    }

    [AvaloniaFact]
    public async Task A_link_that_no_browser_opens_is_shown_to_be_copied_without_its_query_or_fragment()
    {
        await using var app = new TestApp();
        var page = await OpenEmbedded(app);
        app.Browser.HasOpener = false;
        var note = AppSettings.oauthDomain + "/legal/legal_home.html";

        foreach (var ending in new[] { "?lang=en&state=secret", "#access_token=secret" })
        {
            page.Navigate("external://link?path=" + Uri.EscapeDataString(note + ending));
            var alert = await app.AnswerAlert();

            Assert.Equal("No browser could be opened", alert.Title);
            // The address belongs in the box for copying and not in the message as well.
            Assert.DoesNotContain(AppSettings.oauthDomain, alert.Message);
            // The alert has been answered by now, so a window is built from it to look at its text
            // box.
            var box = Assert.Single(new AlertWindow(alert, app.Window).GetLogicalDescendants().OfType<TextBox>());
            Assert.True(box.IsReadOnly);
            box.SelectAll();
            Assert.Equal(note, box.SelectedText);
        }
    }

    [AvaloniaFact]
    public async Task Closing_the_page_asks_first_and_the_login_can_be_begun_again()
    {
        await using var app = new TestApp();
        var page = await OpenEmbedded(app);
        var firstAddress = page.Address;

        await app.Click("Close");
        // The question mark is the full-width character, and the comparison is exact.
        Assert.Equal("Cancel Login？", (await app.AnswerAlert(accept: false)).Title);
        Assert.Equal(firstAddress, page.Address);

        await app.Press(PhysicalKey.Escape);
        await app.AnswerAlert();
        // The login is closed by now, so a second Escape has nothing left to ask about.
        await app.Press(PhysicalKey.Escape);
        Assert.Null(app.Alerts.Current);
        Assert.Equal("", page.Address);

        await app.Click("Log in");
        // A new login needs an address of its own: neither the blank one of the closed page nor
        // the first one.
        Assert.DoesNotContain(page.Address, new[] { "", firstAddress });
        Assert.Single(app.Visible<WebViewCloseButton>());
    }

    [AvaloniaFact]
    public async Task A_page_that_fails_or_never_comes_says_so_and_is_tried_with_a_fresh_address()
    {
        await using var app = new TestApp();
        var page = await OpenEmbedded(app);

        page.Fail("Connection refused");
        await app.UntilShown("Connection refused");
        var failedAddress = page.Address;
        await app.Click("Try again");
        Assert.NotEqual(failedAddress, page.Address);

        // UntilShown returns the time it waited. Nothing finishes the new try, so it ends at the
        // time-out of 45 seconds.
        Assert.InRange(await app.UntilShown("could not be opened"), 44, 46);
        await app.Click("Try again");
        page.Finish();
        Assert.True(page.View.IsEffectivelyVisible);
    }

    [AvaloniaFact]
    public async Task A_page_that_is_slow_to_load_says_so_and_a_new_try_keeps_the_whole_time_out()
    {
        // OpenEmbedded is not used here because it finishes the page, and this page has to stay
        // loading.
        await using var app = new TestApp();
        app.Browser.IsCustomTabAvailable = false;
        await app.Launch(Login);
        await app.Until(() => app.Browser.Page is not null);
        var page = app.Browser.Page!;
        var slowAddress = page.Address;

        Assert.InRange(await app.UntilShown("taking a while to load"), 9.9, 10.2);
        await app.Click("Try again");
        Assert.NotEqual(slowAddress, page.Address);
        Assert.False(app.Shows("taking a while to load"));

        // The wait is counted from the new try. Had the first time-out gone on running, only about
        // 35 of its 45 seconds would have been left.
        Assert.InRange(await app.UntilShown("could not be opened"), 44, 46);
        Assert.Contains("did not load: no answer within 45 s; the engine was loading it", app.LogText);
    }

    [AvaloniaTheory]
    [InlineData(true, 500)]
    [InlineData(false, 200)]
    public async Task A_failed_exchange_is_told_and_the_login_button_leads_on(bool inCustomTab, int status)
    {
        await using var app = new TestApp();
        // Only the first exchange fails, once by its status and once by a body that cannot be
        // read, so the second login can succeed.
        app.Sandbox.Faults.Set("/oauth2/token", Fault.Body("garbage", status), times: 1);
        await (inCustomTab ? app.Launch(Login) : OpenEmbedded(app));

        await LogIn();
        Assert.Equal("The login did not succeed", (await app.AnswerAlert()).Title);
        await app.Click("Log in");
        await LogIn();

        await app.UntilScreen(Home);

        async Task LogIn()
        {
            // The login button opens a further tab, so the newest one holds the login that is
            // still valid.
            if (inCustomTab)
                app.Host.DeepLinks.Deliver(await Visitor.LogIn(app.Browser.Tabs[^1].Address));
            else
                app.Browser.Page!.Navigate(await Visitor.LogIn(app.Browser.Page.Address));
        }
    }

    /// <summary>
    /// A server error and an unusable reply, which includes an empty shop name, have fixed titles;
    /// a reason given by the server becomes the title itself.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(500, "{}", "A server error has occurred")]
    [InlineData(200, "garbage", "Failed to get shop information")]
    [InlineData(200, """{"success":{"name":""}}""", "Failed to get shop information")]
    [InlineData(200, """{"error":{"reason":"Closed for good"}}""", "Closed for good")]
    public async Task A_pending_shop_that_is_refused_shows_why_and_leads_home(int status, string reply, string title)
    {
        await using var app = await TestApp.SignedIn(Login, arrange: app =>
        {
            // Marks a shop link as waiting for the login, so that the shop is asked for before the
            // app goes home.
            app.Host.Store.Save(SaveKeyNames.SaveDeeplinkAwake, true);
            app.Sandbox.Faults.Set("/api/share/store/Default", Fault.Body(reply, status));
        });

        Assert.Equal(title, (await app.AnswerAlert()).Title);

        await app.UntilScreen(Home);
        Assert.False(app.Host.Store.Load(SaveKeyNames.SaveDeeplinkAwake, true));
    }

    [AvaloniaFact]
    public async Task The_older_login_takes_its_own_return_and_then_leaves_logins_to_the_router_again()
    {
        await using var app = new TestApp();
        await app.Launch("WebBrowserWait");
        await app.Click("openOauthButton");
        Assert.StartsWith(AppSettings.oauthDomain + "/oauth2/auth?", app.Browser.Opened[1]);

        // The screen opened the first address by itself and the button the second; only one of the
        // two returns may be exchanged.
        app.Host.DeepLinks.Deliver(await Visitor.LogIn(app.Browser.Opened[0]));
        app.Host.DeepLinks.Deliver(await Visitor.LogIn(app.Browser.Opened[1]));
        // Losing and regaining the focus imitates the user coming back from the browser.
        app.Host.Lifecycle.SetFocus(false);
        app.Host.Lifecycle.SetFocus(true);

        await app.UntilScreen("CameraInputScene");
        Assert.Single(TokenRequests(app));
        Assert.True(ProcessDeepLinkMngr.Instance.HandlesLogin);
    }

    private static IEnumerable<JournalEntry> TokenRequests(TestApp app) =>
        app.Sandbox.Requests.Where(request => request.Path == "/oauth2/token");

    private static async Task<RecordingPage> OpenEmbedded(TestApp app)
    {
        app.Browser.IsCustomTabAvailable = false;
        await app.Launch(Login);
        await app.Until(() => app.Browser.Page is not null);
        app.Browser.Page!.Finish();
        await app.Step();
        return app.Browser.Page;
    }
}
