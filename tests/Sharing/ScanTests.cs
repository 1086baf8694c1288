/*
 * Tests scanning a shop's code, from the format check through the lookup to the share screen.
 * Scanner supplies a simulated camera that shows whatever heldUp contains, so a test swaps the
 * card by assigning that field while the app runs. FakeCameras supplies frames or devices that the
 * simulation does not offer: empty images, no camera, or a front and a rear one. A refused code
 * must raise an alert and leave the scanner ready for the next.
 */
using CsCheck;
using Microsoft.Extensions.Time.Testing;
using Zelvanto.Platform;
using Zelvanto.Platform.Graphics;
using Zelvanto.Sandbox;
using Zelvanto.Sharing;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Sharing;

public class ScanTests
{
    /// <summary>
    /// Has the 32 digits of a shop code, so it passes the format check and is refused only by the
    /// server's lookup.
    /// </summary>
    private const string UnknownShop = "00000000000000000000000000000000";

    /// <summary>
    /// Read anew whenever the camera draws its scene, so an assignment takes effect in a scanner
    /// that is already open.
    /// </summary>
    private string heldUp = SandboxServer.ShopCode;

    /// <summary>
    /// The digits and the total length are checked separately. With 32 digits, seven further
    /// characters make 39 and pass, while eight make 40 and fail. A full-width 9 does not count as
    /// a digit, so 31 digits and one of those are refused.
    /// </summary>
    [Theory]
    [InlineData(31, "", false)]
    [InlineData(32, "", true)]
    [InlineData(39, "", true)]
    [InlineData(40, "", false)]
    [InlineData(32, "-/.?abc", true)]
    [InlineData(32, "-/.?abcd", false)]
    [InlineData(31, "９", false)]
    public void A_shop_code_has_32_digits_in_under_40_characters(int digits, string rest, bool isShopCode) =>
        Assert.Equal(isShopCode, QRCameraSceneController.UUIDCheck(new string('7', digits) + rest));

    [AvaloniaTheory]
    [InlineData("https://example.com/menu", false, "This UQ code is not for sharing your body size")]
    [InlineData("https://example.com/menu", true, "このQRコードは利用できません")]
    [InlineData(UnknownShop, false, "This shop does not work with Zelvanto")]
    [InlineData(UnknownShop, true, "このお店はZelvantoに対応していません")]
    public async Task A_refused_code_is_refused_again_until_the_shops_own_is_held_up(string code, bool isJapanese, string title)
    {
        heldUp = code;
        var language = isJapanese ? SystemLanguage.Japanese : SystemLanguage.English;
        await using var app = await TestApp.SignedIn("QRCameraScene", Scanner() with { Language = language });

        Assert.Equal(title, (await app.AnswerAlert()).Title);
        // The card is still in view, so the same alert must return after it was answered.
        await app.Until(() => app.Alerts.Current?.Title == title);

        heldUp = SandboxServer.ShopCode;
        await app.Advance(1);
        // While the second alert is open the right code is already held up, but it must neither be
        // accepted nor cause another alert.
        Assert.Equal((2, ""), (app.Alerts.Shown.Count, AppDataManager.GetShopCode()));

        await app.AnswerAlert();
        await app.UntilScreen("QREstimatinonScene");
        Assert.Equal((SandboxServer.ShopCode, "Atelier Aoba"), (AppDataManager.GetShopCode(), AppDataManager.GetShopName()));
    }

    [AvaloniaFact]
    public async Task Every_mangled_code_is_refused_with_an_alert_and_only_ever_sent_as_one_path_segment()
    {
        // The first two are 39 characters long, just within the limit, so small changes put them
        // on either side of it. The third is an address of 56 characters and too long from the
        // start.
        string[] sound = [UnknownShop + "1234567", "../" + UnknownShop + "1234", $"https://example.com/?qr={UnknownShop}"];
        // The fixed seed draws the same texts in every run, so a failure can be repeated.
        var random = new PCG(1, 2026);
        // The query is lazy and draws from the generator as it goes. It must be run through only
        // once, since a second pass would give other texts.
        var texts = Enumerable.Range(0, 40).Select(round => Mangled.From(sound).Generate(random, null, out _));
        // Raises an alert before the loop, which expects to find one open at the start of each
        // turn.
        heldUp = "the first";
        await using var app = await TestApp.SignedIn("QRCameraScene", Scanner());
        await app.Until(() => app.Alerts.Current is not null);

        foreach (var text in texts.Where(text => text.Length > 0))
        {
            // The new text is held up before the old alert is answered, so the next scan reads it
            // and not the previous card.
            heldUp = text;
            await app.Advance(0.1);
            await app.AnswerAlert();
            await app.Until(() => app.Alerts.Current is not null, within: 5, what: $"an alert for {text}");
        }

        Assert.Equal(("QRCameraScene", ""), (app.ScreenName, AppDataManager.GetShopCode()));
        Assert.NotEmpty(app.Sandbox.Requests);
        // Texts that pass the format check do reach the server, and their slashes and question
        // marks must arrive escaped within one segment.
        Assert.All(app.Sandbox.Requests, request => Assert.Matches("^/api/share/store/[^/?#]+$", request.PathAndQuery));
    }

    [AvaloniaTheory]
    [InlineData(500, "", "A server error has occurred")]
    [InlineData(200, "<html>", "Failed to get shop information")]
    [InlineData(200, """{"success":{"name":""}}""", "Failed to get shop information")]
    public async Task A_failed_lookup_shows_its_alert_and_scanning_resumes(int status, string body, string title)
    {
        // The fault is used up by the first lookup, so scanning the same card again succeeds
        // without any change to the setup.
        await using var app = await TestApp.SignedIn(
            "QRCameraScene", Scanner(), app => app.Sandbox.Faults.Set("/api/share/store/*", Fault.Body(body, status), times: 1));

        await app.Until(() => app.Alerts.Current is not null);
        // The note about the lookup has to be gone once the alert is up, or the screen would seem
        // to be still at work.
        Assert.False(app.Shows("Looking up"));
        Assert.Equal(title, (await app.AnswerAlert()).Title);

        await app.UntilScreen("QREstimatinonScene");
        // One failed and one successful lookup: the code was sent again after the alert, and only
        // once.
        Assert.Equal(2, app.Sandbox.Requests.Count(request => request.Path.StartsWith("/api/share/store/", StringComparison.Ordinal)));
    }

    // An empty frame makes the decoder throw; it stands for any frame that the decoder chokes on.
    [AvaloniaFact]
    public async Task A_frame_that_the_decoder_chokes_on_reads_as_no_code()
    {
        await using var app = await TestApp.SignedIn("QRInitScene");
        using var feed = new FakeCameras(FakeCameras.Rear) { Frame = new PixelImage(0, 0) }.Open("rear", 1920, 1080, 60);
        feed.Update();

        // The failure becomes an empty text, the same as a frame without a code, and is left to
        // the log.
        Assert.Equal("", await QRCamera.Read(feed, new QrDecoder(), app.Host.Routines));
        Assert.Contains("could not be decoded", app.LogText, StringComparison.Ordinal);
    }

    [AvaloniaFact]
    public async Task A_frame_without_pixels_is_skipped_and_the_code_of_the_next_one_is_read()
    {
        // Has a width but no height, so there is nothing to decode. The later frame of 0 by 607
        // covers the opposite case.
        var cameras = new FakeCameras(FakeCameras.Rear) { Frame = new PixelImage(1080, 0) };
        await using var app = await TestApp.SignedIn("QRCameraScene", new TestSetup { Cameras = cameras });
        // Gives the scanner a second with the empty frame. A log without decoding errors shows
        // that it was skipped and not tried.
        await app.Advance(1);
        Assert.DoesNotContain("could not be decoded", app.LogText, StringComparison.Ordinal);

        cameras.Frame = QrFrame(SandboxServer.ShopCode);
        await app.Step();
        // The good frame is there for one step only, so the code must be read from it even though
        // an empty one follows.
        cameras.Frame = new PixelImage(0, 607);
        await app.UntilScreen("QREstimatinonScene");
        Assert.Equal(SandboxServer.ShopCode, AppDataManager.GetShopCode());
        Assert.DoesNotContain("could not be decoded", app.LogText, StringComparison.Ordinal);
    }

    [AvaloniaFact]
    public async Task Without_a_camera_the_screen_says_so_and_its_buttons_work()
    {
        await using var app = await TestApp.SignedIn("QRCameraScene", new TestSetup { Cameras = new FakeCameras() });

        await app.UntilShown("No camera was found");
        // The usual instruction would mislead without a camera, so it must not appear beside the
        // message.
        Assert.False(app.Shows("Hold the shop"));

        await app.Click("Back");
        await app.UntilScreen("QRInitScene");
    }

    [AvaloniaFact]
    public async Task It_asks_for_the_permission_uses_the_rear_camera_and_releases_it()
    {
        var cameras = new FakeCameras(FakeCameras.Rear, FakeCameras.Front);
        // The permission is withdrawn before the screen opens, so the app has to request it before
        // a camera can start.
        await using var app = await TestApp.SignedIn(
            "QRCameraScene", new TestSetup { Cameras = cameras }, app => app.Permission.IsGranted = false);

        await app.UntilShown("Hold the shop");
        Assert.True(app.Permission.WasRequested);
        // With two cameras to choose from, only the rear one may be opened.
        Assert.Equal(["rear"], cameras.InUse);

        await app.Click("Cancel");
        await app.UntilScreen(ChangeSceneUtil.SCENE_NAME_HOME);
        // Leaving the screen must release the camera, or it would stay in use behind the home
        // screen.
        Assert.Empty(cameras.InUse);
    }

    /// <summary>
    /// Draws a readable code by running a simulated camera on its own clock, separate from the one
    /// in the app.
    /// </summary>
    private static PixelImage QrFrame(string code)
    {
        var clock = new FakeTimeProvider();
        var cameras = new SimulatedCameras(clock, () => CameraScene.QrCode(code)) { IsStill = true };
        using var feed = cameras.Open(cameras.Devices[0].Name, 1920, 1080, 60);
        feed.Play();
        // The card is not readable at once, so the feed is updated at 0, 1, 2, 3 and 4 seconds and
        // the last frame is used.
        for (var second = 0; second < 5; second++)
        {
            feed.Update();
            clock.Advance(TimeSpan.FromSeconds(1));
        }
        // The feed is disposed when the method returns, so the caller gets an image of its own.
        return feed.Frame!.Clone();
    }

    // The camera's own clock runs ahead, so that a card is in sight at once.
    private TestSetup Scanner() => new()
    {
        Cameras = new SimulatedCameras(
            new FakeTimeProvider { AutoAdvanceAmount = TimeSpan.FromSeconds(2) }, () => CameraScene.QrCode(heldUp))
        {
            IsStill = true,
        },
    };
}
