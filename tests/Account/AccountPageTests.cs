/*
 * Drives the pages for user name, mail address and withdrawal in a test app whose browser, clock
 * and server belong to the test. SignedIn opens a screen and decides whether its page is embedded
 * or in a custom tab. Submit has Visitor fill in the form at that page's address and brings the
 * resulting address back by the same way: as a navigation of the embedded page, or as a deep link.
 * The tests then wait for the next screen and check what was stored, sent or deleted.
 */
using Zelvanto.Body;
using Zelvanto.Sandbox;
using Zelvanto.Shell;
using Zelvanto.Tests.Body;

namespace Zelvanto.Tests.Account;

public class AccountPageTests
{
    /// <summary>
    /// Compared with the app's own screen name, so the spelling has to stay as it is.
    /// </summary>
    private const string Share = "QREstimatinonScene";

    [AvaloniaTheory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public async Task A_new_name_is_stored_and_returns_to_where_the_change_began(bool inCustomTab, bool fromShare)
    {
        await using var app = await SignedIn("Setting", inCustomTab);
        if (fromShare)
            ChangeSceneUtil.GotoSettingUsernameFromQR();
        else
            await app.Click("Change user name");
        await app.UntilScreen("SettingUsername");

        // A completing address without a type must not end the change, since the form is still to
        // be submitted. Behind a custom tab there is no embedded page and the step is skipped.
        app.Browser.Page?.Navigate("zelvanto-app://app/user/complete");
        // The name holds a kanji, a space, '&' and '+', which an address must escape; a mistake in
        // escaping or decoding would change the stored name.
        await Submit(app, "display_name", "花 & Co+");

        Assert.Equal("花 & Co+", AppDataManager.GetDisplayname());
        await app.UntilScreen(fromShare ? Share : "Setting");
    }

    [AvaloniaFact]
    public async Task A_new_mail_address_returns_to_the_settings()
    {
        await using var app = await SignedIn("SettingMail", inCustomTab: false);

        await Submit(app, "mail_address", "new@example.com");

        await app.UntilScreen("Setting");
        Assert.Equal("new@example.com", app.Sandbox.Account(SandboxAccount.Demo).User!.MailAddress);
    }

    [AvaloniaFact]
    public async Task Only_the_completing_address_withdraws_and_the_next_start_is_a_first_start()
    {
        await using var app = await SignedIn("Withdrawal", inCustomTab: false);
        // A completing address of another kind, here the one for a mail change, must leave the
        // user signed in.
        app.Browser.Page!.Navigate("zelvanto-app://app/user/complete?type=change_mail");
        Assert.NotNull(AppDataManager.GetUserToken());

        await Submit(app, "confirm", "yes");
        await app.UntilScreen("WithdrawalCompleted");
        await app.Click("Quit the app");
        Assert.False(app.Window.IsVisible);

        // The restart shows that the withdrawal reached the stored data too: the app opens on the
        // tutorial and not on the home screen.
        await app.Restart();
        await app.UntilScreen("ZelvantoTutorial");
    }

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_withdrawal_by_the_page_or_by_its_link_takes_the_meshes_from_the_folder_and_memory_and_leaves_the_users_files(bool inCustomTab)
    {
        await using var app = await SignedIn("Withdrawal", inCustomTab);
        var (loader, now) = (BinaryMeshDataLoader.BinaryMeshDataFactory.GetDataLoader(), app.Clock.GetUtcNow());
        foreach (var model in new[] { Meshes.Model("e1", now, Meshes.BodyFile()), Meshes.Model("e2", now, Meshes.BodyFile()) })
        {
            loader.WriteLocalCache(model);
            MainService.Instance.AddEstimationModel(model);
        }
        // WriteLocalCache is not awaited, so the withdrawal has to wait until both files are
        // there; otherwise it could find nothing to delete and prove nothing.
        await app.Until(() => MeshVerticesIO.IsModelFileDownloaded("e1") && MeshVerticesIO.IsModelFileDownloaded("e2"));
        // The data folder may be one of the user's, with files of their own beside the meshes.
        var users = new Dictionary<string, byte[]>
        {
            [Path.Combine("sandbox", "e1.bin")] = Meshes.BodyFile(),
            ["firmware.bin"] = new byte[1000],
            ["recording.bin"] = [.. Meshes.BodyFile(), 1],
            ["e3.bin"] = Meshes.BodyFile(float.PositiveInfinity),
            ["holiday.jpg"] = Meshes.BodyFile(),
        };
        // Each file differs from a cached mesh in one respect: e1.bin lies in a subfolder,
        // firmware.bin is 1000 zero bytes, recording.bin is one byte too long, e3.bin has the
        // right length but infinite values, and holiday.jpg is a sound mesh under another
        // extension.
        foreach (var (name, content) in users)
        {
            var path = Path.Combine(app.Host.DataFolder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, content);
        }

        await Submit(app, "confirm", "yes");
        await app.UntilScreen("WithdrawalCompleted");

        // The trailing star also finds leftovers with a longer ending, such as e1.bin.tmp. Both
        // sides are sorted because the file system promises no order.
        var left = Directory.GetFiles(app.Host.DataFolder, "*.bin*", SearchOption.AllDirectories);
        Assert.Equal(
            users.Keys.Where(name => name.EndsWith(".bin", StringComparison.Ordinal)).Order(StringComparer.Ordinal),
            left.Select(path => Path.GetRelativePath(app.Host.DataFolder, path)).Order(StringComparer.Ordinal));
        // Compares contents as well as names, and covers holiday.jpg, which the search for .bin
        // files passes over.
        Assert.All(users, file => Assert.Equal(file.Value, File.ReadAllBytes(Path.Combine(app.Host.DataFolder, file.Key))));
        Assert.True(File.Exists(Path.Combine(app.Host.DataFolder, "analytics.jsonl")));
        Assert.Equal(0, MainService.Instance.DownloadedCount);
        // With no list to download from, only a model still held in memory could answer for this
        // id.
        Assert.Empty(await MainService.Instance.GetDataPool().GetEstimationResult(null, 365, "e1"));

        await app.Restart();
        Assert.Null(await BinaryMeshDataLoader.BinaryMeshDataFactory.GetDataLoader().ReadLocalCache("e1"));
    }

    [AvaloniaFact]
    public async Task Behind_a_custom_tab_there_is_always_a_way_back()
    {
        await using var app = await SignedIn("Setting", inCustomTab: true);
        ChangeSceneUtil.GotoSettingUsernameFromQR();
        await app.UntilShown("Continue in your browser");
        await app.Click("Close");
        Assert.Equal(Share, app.ScreenName);

        ChangeSceneUtil.GotoSettingUsernameFromQR();
        // The tab list keeps closed tabs, so the second change is the one at index 1.
        await app.Until(() => app.Browser.Tabs.Count == 2);
        // Closing the tab itself leads to the settings, whereas the Close button above went back
        // to the share screen.
        app.Browser.Tabs[1].OnClosed!();
        await app.UntilScreen("Setting");
    }

    [AvaloniaFact]
    public async Task A_challenge_is_escaped_in_the_address()
    {
        // The challenge a+b&c=# consists largely of characters with a meaning in a query.
        // Unescaped, '&' would begin a new parameter and '#' would cut off the language; the
        // address must hold a%2Bb%26c%3D%23.
        await using var app = await TestApp.SignedIn("Withdrawal", TestSetup.Japanese, app =>
            app.Sandbox.Faults.Set("/api/withdrawal/challenge", Fault.Body("""{"success":{"withdrawal_challenge":"a+b&c=#"}}""")));

        var address = app.Browser.Tabs.Single().Address;
        Assert.Equal(AppSettings.loginDomain + "/withdrawal?withdrawal_challenge=a%2Bb%26c%3D%23&lang=ja", address);
    }

    /// <summary>
    /// An empty object with status 200 lacks the expected value and must be treated like the plain
    /// failure with status 500.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("SettingUsername", "/api/user/me", 200)]
    [InlineData("SettingMail", "/api/user/me/challenge", 500)]
    [InlineData("Withdrawal", "/api/withdrawal/challenge", 200)]
    public async Task A_failed_or_empty_reply_opens_no_page_until_the_retry(string screen, string path, int status)
    {
        // The fault serves one request only, so the retry gets the sandbox's regular reply and can
        // open the page.
        await using var app = await TestApp.SignedIn(screen, arrange: app =>
            app.Sandbox.Faults.Set(path, Fault.Body("{}", status), times: 1));
        await app.UntilShown("could not be opened");
        Assert.Empty(app.Browser.Tabs);
        // A page that never opened must not leave a withdrawal marked as begun.
        Assert.False(app.Host.Store.KeyExists(SaveKeyNames.WithdrawalBegun));

        await app.Click("Try again");

        Assert.Single(app.Browser.Tabs);
    }

    [AvaloniaFact]
    public async Task An_embedded_page_that_is_slow_to_load_can_be_tried_with_a_new_challenge()
    {
        await using var app = await SignedIn("Withdrawal", inCustomTab: false);
        var slowAddress = app.Browser.Page!.Address;

        await app.UntilShown("taking a while to load");
        await app.Click("Try again");
        await app.Until(() => app.Browser.Page.Address != slowAddress);

        // One challenge for the slow page and one for the retry: the new try must not use the
        // first challenge again.
        Assert.Equal(2, app.Sandbox.Requests.Count(request => request.Path == "/api/withdrawal/challenge"));
        Assert.False(app.Shows("taking a while to load"));
    }

    /// <summary>
    /// Tab support is set while the app is arranged, because the screen chooses between tab and
    /// embedded page when it opens.
    /// </summary>
    private static Task<TestApp> SignedIn(string screen, bool inCustomTab) =>
        TestApp.SignedIn(screen, arrange: app => app.Browser.IsCustomTabAvailable = inCustomTab);

    /// <summary>
    /// Without an embedded page there must be exactly one tab, as Single throws otherwise.
    /// </summary>
    private static async Task Submit(TestApp app, string field, string value)
    {
        if (app.Browser.Page is { } page)
            page.Navigate(await Visitor.Submit(page.Address, field, value));
        else
            app.Host.DeepLinks.Deliver(await Visitor.Submit(app.Browser.Tabs.Single().Address, field, value));
    }
}
