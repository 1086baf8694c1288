/*
 * Delivers addresses to the running app, or starts it with one, and checks where they lead and
 * what they store. A return to the name, mail or login pages, a shop code and a completed
 * withdrawal each have their own route, and an address that fits none leaves the app on the home
 * screen.
 */
using Zelvanto.Sandbox;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Account;

public class DeepLinkTests
{
    private const string Home = ChangeSceneUtil.SCENE_NAME_HOME;
    private const string Splash = ChangeSceneUtil.SCENE_NAME_SPLASH;
    private const string Share = "QREstimatinonScene";

    /// <summary>
    /// In the first row '+' becomes a space, the escapes become 森 and the last '=' stays in the
    /// value. In the row with two shop codes, QR and qr count as the same key and their values are
    /// joined to "123,456".
    /// </summary>
    [AvaloniaTheory]
    [InlineData("zelvanto-app-dev://app/user/complete?type=change_display_name&display_name=Hana+%E6%A3%AE=", Share, "Hana 森=", "")]
    [InlineData("zelvanto-app://app/user/complete?type=change_display_name", "Setting", null, "")]
    [InlineData("zelvanto-app://app/user/complete?type=change_mail&qr=1", "Setting", null, "")]
    [InlineData("zelvanto-app://app/user/complete?display_name=Hana&type=change_display_name", Home, null, "")]
    [InlineData("zelvanto-app://APP/user/complete?type=change_mail", Home, null, "")]
    [InlineData("zelvanto-app://app/auth/callback?code=1&state=&qr=1", Home, null, "")]
    [InlineData("zelvanto-app://app/auth/callback?state=1&qr=7", Splash, null, "7")]
    [InlineData("https://shop.example/??QR=123&flag&qr=456", Splash, null, "123,456")]
    [InlineData("zelvanto-app://app/withdrawal/complete", Home, null, "")]
    [InlineData("zelvanto-app://app?", Home, null, "")]
    public async Task An_address_is_routed_by_the_first_form_that_fits(string address, string screen, string? name, string shopCode)
    {
        // No request is ever answered, so no reply can move the app on from the screen that the
        // address chose.
        await using var app = await TestApp.SignedIn(arrange: app => app.Sandbox.Faults.Set("*", Fault.Never));

        app.Host.DeepLinks.Deliver(address);
        Assert.Empty(app.Host.Frames.PendingWork);
        await app.Step();

        Assert.Equal((screen, name, shopCode), (app.ScreenName, AppDataManager.GetDisplayname(), AppDataManager.GetShopCode()));
        Assert.NotNull(AppDataManager.GetUserToken());
    }

    [AvaloniaFact]
    public async Task A_shop_link_that_starts_the_app_leads_to_the_share_screen_once()
    {
        var setup = new TestSetup { LaunchAddress = "zelvanto-app://app?qr=" + SandboxServer.ShopCode };
        await using var app = await TestApp.SignedIn(Splash, setup);

        await app.UntilScreen(Share);

        Assert.Equal(SandboxServer.ShopCode, AppDataManager.GetShopCode());
        Assert.StartsWith("http", AppDataManager.GetShopIconUrl());
        // The shop link was used up by the first start, so a second pass through the splash check
        // must end at home.
        ChangeSceneUtil.GotoSplashScreenCheck();
        await app.UntilScreen(Home);
    }

    /// <summary>
    /// One hour is within the day and signs the user out; 25 hours are past it, so the link is
    /// ignored and the token stays.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(1, "WithdrawalCompleted")]
    [InlineData(25, Home)]
    public async Task A_begun_withdrawal_can_be_completed_by_its_link_for_a_day_and_across_a_restart(int hours, string screen)
    {
        await using var app = await TestApp.SignedIn("Withdrawal");
        // The restart drops what was in memory, so the begun withdrawal has to be known from the
        // store.
        await app.Restart(Home);
        app.Clock.AdjustTime(app.Clock.GetUtcNow().AddHours(hours));

        app.Host.DeepLinks.Deliver("zelvanto-app://app/withdrawal/complete");
        await app.Step();

        Assert.Equal(screen, app.ScreenName);
        Assert.Equal(screen == Home, AppDataManager.GetUserToken() is not null);
    }
}
