/*
 * Drives the share screen from scanning a shop code to the posted share, in an app signed in to a
 * sandbox server whose recorded requests and shares are read back. Several tests start through
 * Open, which stores a shop and then runs the test's own arrangement. That arrangement picks a
 * measurement through the static AppSettings.requireShowEstimationId and sets faults on server
 * paths for late, failed or malformed replies. The tests then click by label, wait for texts and
 * count posts, calling a controller's handler directly where a press should have no effect or no
 * button is used.
 */
using Avalonia.Controls;
using Avalonia.Media.Imaging;
using Zelvanto.Account;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Widgets;
using Zelvanto.Sandbox;
using Zelvanto.Sharing;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Sharing;

public class ShareTests
{
    /// <summary>
    /// Must match the name the app reports as ScreenName, spelling included, because the
    /// refused-share test compares the two.
    /// </summary>
    private const string ShareScreen = "QREstimatinonScene";
    private const string Share = "Share the data";
    private const string SharePath = "POST /api/share/store/*";

    [AvaloniaFact]
    public async Task A_new_user_scans_sets_a_name_picks_an_older_measurement_and_the_shop_holds_exactly_that()
    {
        await using var app = await TestApp.SignedIn(setup: TestSetup.NewAccount);
        app.Browser.IsCustomTabAvailable = false;
        var account = app.Sandbox.Account(SandboxAccount.New);
        // The two ages give labels four days apart, so the date on display tells which measurement
        // is selected. The newer one comes up first.
        var older = account.AddEstimation(age: TimeSpan.FromDays(5));
        account.AddEstimation(age: TimeSpan.FromDays(1));

        await app.Click("Share with a shop");
        await app.Click("Scan a QR code");
        await app.UntilShown("Jun 14,2026");
        Assert.True(app.Shows("Atelier Aoba"));
        // A downloaded icon arrives as a WriteableBitmap, while the placeholder is a Sprite, so
        // the type alone proves the download worked.
        Assert.IsType<WriteableBitmap>(ShopIcon(app));
        // The icon must be requested without the user's access token. Single also fails if the
        // icon is fetched twice.
        Assert.Equal("", app.Sandbox.Requests.Single(request => request.Path.EndsWith(".png", StringComparison.Ordinal)).AccessToken);

        await app.Click("Set User Name");
        // Waits for the address as well as the page, since the form is submitted to that address
        // next.
        await app.Until(() => app.Browser.Page is { Address.Length: > 0 });
        app.Browser.Page!.Navigate(await Visitor.Submit(app.Browser.Page.Address, "display_name", "Aki"));
        await app.UntilShown(Share);
        Assert.True(app.Screen<QREstimatinonController>()._IsShereStart);
        // Returning from the name page makes the screen ready to share but must not share by
        // itself.
        Assert.Empty(account.Shares);

        await app.Click("Choose another");
        await app.UntilShown("Jun 10,2026");
        await app.Click("Jun 10,2026");
        await app.UntilShown(Share);
        Assert.True(app.Shows("Jun 10,2026"));
        Assert.Equal(24, app.Texts.Count(text => text.EndsWith(" cm", StringComparison.Ordinal)));
        // The id must be cleared once its measurement is on display, or it would still be set when
        // the user moves on to other screens.
        Assert.Null(AppSettings.requireShowEstimationId);

        await app.Click(Share);
        await app.UntilScreen("QRShareSuccessScene");
        // After new the compiler looks for a type, so this Share is the record of a share and not
        // the string constant above. Comparing whole lists also rules out a second share.
        Assert.Equal([new Share(older, "Aki")], account.Shares);
        Assert.True(app.Shows("Aki"));

        await app.Click("Back to home");
        await app.UntilScreen(ChangeSceneUtil.SCENE_NAME_HOME);
    }

    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_chosen_measurement_is_still_on_display_after_the_name_page(bool setsName)
    {
        await using var app = await TestApp.SignedIn(ShareScreen, TestSetup.NewAccount, app =>
        {
            app.Browser.IsCustomTabAvailable = false;
            // Selects the older measurement. The one added next gives the screen something else to
            // fall back to, so the date checked at the end proves that the choice survived the
            // name page.
            AppSettings.requireShowEstimationId = app.Sandbox.Account(SandboxAccount.New).AddEstimation(age: TimeSpan.FromDays(5));
            app.Sandbox.Account(SandboxAccount.New).AddEstimation();
        });
        await app.Click("Set User Name");
        await app.Until(() => app.Browser.Page is { Address.Length: > 0 });

        // Leaves the name page in one of two ways, by submitting the form or by closing the screen
        // without a name.
        if (setsName)
            app.Browser.Page!.Navigate(await Visitor.Submit(app.Browser.Page.Address, "display_name", "Aki"));
        else
            app.Screen<SettingUsernameController>().OnClickCloseButton();

        await app.UntilShown("What you share");
        Assert.True(app.Shows("Jun 10,2026"));
    }

    [AvaloniaFact]
    public async Task A_choice_that_was_never_shown_does_not_follow_the_user_to_the_result_screens()
    {
        await using var app = await Open(app =>
        {
            AppSettings.requireShowEstimationId = Demo(app).EstimationIds[3];
            // With no reply to the user request the screen never gets to show the measurement, so
            // the id is still pending when Cancel is clicked and has to be cleared on the way out.
            app.Sandbox.Faults.Set("/api/user/me", Fault.Never);
        });

        await app.Click("Cancel");

        Assert.Equal((ChangeSceneUtil.SCENE_NAME_HOME, null), (app.ScreenName, AppSettings.requireShowEstimationId));
    }

    [AvaloniaTheory]
    [InlineData(200, """{"result":true,"measurements":[]}""", "No measurements yet")]
    [InlineData(500, "", "[500]")]
    public async Task With_no_measurement_on_display_an_earlier_visits_id_is_not_posted(int status, string list, string shown)
    {
        await using var app = await Open(app =>
        {
            // Leaves the id of a real measurement behind, as an earlier visit would, so a share
            // that trusted the stored id would find something to post.
            AppDataManager.SetShopEstimationId(Demo(app).AddEstimation());
            app.Sandbox.Faults.Set("/estimation", Fault.Body(list, status));
        });
        await app.UntilShown(shown);
        Assert.False(app.Shows(Share));

        // The button is hidden, so the handler is called directly to check that it refuses by
        // itself. The step after it gives a wrongly started request time to be counted.
        app.Screen<QREstimatinonController>().OnClickShareButton();
        await app.Step();
        Assert.Equal(0, Posts(app));
    }

    [AvaloniaTheory]
    [InlineData(101, " cm")]
    [InlineData(702, "[702]\r\nError: Multiple Person Detected.")]
    public async Task A_running_estimation_is_asked_for_until_it_ends(int code, string shown)
    {
        var id = "";
        // The id is captured inside the arrangement because the measurement must exist before the
        // screen opens, and the test needs the same id later to finish it.
        await using var app = await Open(app =>
            AppSettings.requireShowEstimationId = id = Demo(app).AddEstimation(status: EstimationStatus.InProgress));
        await app.UntilShown("Measuring");
        await app.Advance(0.1);
        // Sharing is already possible while the measurement is still running.
        Assert.True(app.Shows(Share));

        Demo(app).FinishEstimation(id, code);
        await app.UntilShown(shown);
        // Five more seconds must add no request to this count, which shows that polling stopped
        // and not merely that the label went away.
        var requests = app.Sandbox.Requests.Count;
        await app.Advance(5);
        Assert.Equal((requests, id, false), (app.Sandbox.Requests.Count, AppDataManager.GetShopEstimationId(), app.Shows("Measuring")));
    }

    [AvaloniaFact]
    public async Task An_estimation_that_vanishes_during_the_wait_cannot_be_shared()
    {
        await using var app = await Open(app =>
            AppSettings.requireShowEstimationId = Demo(app).AddEstimation(status: EstimationStatus.InProgress));
        await app.UntilShown("Measuring");

        // Set once the wait has begun, so it is a later poll that gets the empty list and takes
        // the share button away again.
        app.Sandbox.Faults.Set("/estimation/*", Fault.Body("""{"result":true,"measurements":[]}"""));
        await app.UntilShown("No measurements yet");
        Assert.False(app.Shows(Share));
    }

    [AvaloniaFact]
    public async Task A_share_is_posted_once_while_the_wait_goes_on_and_its_failure_ends_the_wait()
    {
        await using var app = await Open(app =>
        {
            AppSettings.requireShowEstimationId = Demo(app).AddEstimation(status: EstimationStatus.InProgress);
            // Each poll takes two seconds and the share is never answered, so both are under way
            // together when the handler is called again.
            app.Sandbox.Faults.Set("/estimation/*", Fault.Late(TimeSpan.FromSeconds(2)));
            app.Sandbox.Faults.Set(SharePath, Fault.Never);
        });
        await app.UntilShown("Measuring");

        await app.Click(Share);
        await app.Advance(3);
        app.Screen<QREstimatinonController>().OnClickShareButton();
        await app.UntilShown("[0]");
        // Longer than the two-second delay, so a poll still running after the failure would show
        // up as a held request or a returning label.
        await app.Advance(3);

        Assert.Equal((1, 0, false), (Posts(app), app.Sandbox.Faults.HeldCount, app.Shows("Measuring")));
    }

    [AvaloniaTheory]
    [InlineData("/api/user/me", 500)]
    [InlineData("/api/user/me", 200)]
    [InlineData("/estimation", 200)]
    public async Task A_failed_or_unreadable_reply_offers_a_retry_after_which_the_share_works(string path, int status)
    {
        // The body is valid JSON, but measurements is a number where other replies have a list, so
        // even status 200 is unreadable. With times at 1 the retry gets the real reply.
        await using var app = await Open(app => app.Sandbox.Faults.Set(path, Fault.Body("""{"measurements":5}""", status), times: 1));
        await app.UntilShown("Try again");

        await app.Click("Try again");
        await app.Click(Share);

        await app.UntilScreen("QRShareSuccessScene");
        Assert.Equal(Demo(app).EstimationIds[0], Assert.Single(Demo(app).Shares).EstimationId);
    }

    [AvaloniaFact]
    public async Task A_refused_share_shows_an_alert_and_a_failed_one_a_retry_that_does_not_post_again()
    {
        // The reply carries an error but no failing status. That counts as a refusal and brings an
        // alert, whereas the 503 set later brings the retry panel.
        await using var app = await Open(app => app.Sandbox.Faults.Set(SharePath, Fault.Body("""{"error":{"reason":"closed"}}""")));

        await app.Click(Share);
        Assert.Equal("シェアに失敗しました", (await app.AnswerAlert()).Title);

        app.Sandbox.Faults.Set(SharePath, Fault.Status(503));
        await app.Click(Share);
        await app.UntilShown("[503]");
        await app.Click("Try again");
        await app.UntilShown(Share);
        // The two posts are the refused share and the one that got 503. A retry that posted again
        // would make three.
        Assert.Equal((2, ShareScreen), (Posts(app), app.ScreenName));
    }

    [AvaloniaTheory]
    [InlineData("file://{file}")]
    [InlineData("{file}")]
    [InlineData("{server}/missing.png")]
    public async Task An_icon_that_is_missing_or_not_on_the_web_leaves_the_placeholder(string address)
    {
        await using var app = await Open(app =>
        {
            // A real picture is written, so an icon loaded from disk would succeed and replace the
            // placeholder, failing the test.
            File.WriteAllBytes(app.Folder["private.png"], new PixelImage(4, 4).EncodePng());
            var iconUrl = address.Replace("{file}", app.Folder["private.png"]).Replace("{server}", app.Sandbox.DashboardAddress);
            AppDataManager.SetShopData(SandboxServer.ShopCode, iconUrl, "Shop");
        });

        Assert.Equal("Union", Assert.IsType<Sprite>(ShopIcon(app)).Name);
        Assert.Empty(app.Visible<BusySpinner>());
    }

    /// <summary>
    /// The default shop has no icon address. It is stored before the test's arrangement runs, so
    /// that arrangement can replace it, as the icon test does.
    /// </summary>
    private static Task<TestApp> Open(Action<TestApp> arrange) => TestApp.SignedIn(ShareScreen, arrange: app =>
    {
        AppDataManager.SetShopData(SandboxServer.ShopCode, "", "Shop");
        arrange(app);
    });

    private static AccountView Demo(TestApp app) => app.Sandbox.Account(SandboxAccount.Demo);

    /// <summary>
    /// Counts posts to any path, so a test using it must not trigger other posts, such as
    /// submitting a name.
    /// </summary>
    private static int Posts(TestApp app) => app.Sandbox.Requests.Count(request => request.Method == "POST");

    private static object? ShopIcon(TestApp app) => app.Visible<Image>().Single(image => image.Name == "m_ShopIcon").Source;
}
