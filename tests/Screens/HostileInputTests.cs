/*
 * Feeds generated bad input to the app through its links, shop codes and estimation lists, and
 * makes its data folder refuse writes. The generators mangle sound samples or combine odd JSON
 * values, and the app has to carry on without losing its login or recording a failure. One further
 * test goes through a whole login and then searches the log and the stored files for the secrets
 * that passed through it.
 */
using System.Text;
using Avalonia.Headless;
using CsCheck;
using Zelvanto.Api;
using Zelvanto.Oauth;
using Zelvanto.Platform.Storage;
using Zelvanto.Sandbox;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Screens;

/// <summary>Generated bad input from each door of the app, and the secrets that must not leave by any.</summary>
public class HostileInputTests
{
    /// <summary>
    /// Each round steps a running app, so far fewer are made than the 1000 links below, which are
    /// only delivered.
    /// </summary>
    private const int Rounds = 40;

    [AvaloniaFact]
    public async Task No_link_ends_the_login_or_fails()
    {
        await using var app = await TestApp.SignedIn();
        var token = AppDataManager.GetUserToken();
        var links = Mangled.From(
            Utils.RedirectUrl + "?code=a&state=",
            "zelvanto-app://app/withdrawal/complete",
            "zelvanto-app-dev://app/user/complete?type=change_display_name&display_name=A%20B",
            "zelvanto-app-stg://app??qr=1&qr=2");

        // A single thread delivers the links one after another, since the app is not driven from
        // several threads.
        links.Sample(app.Host.DeepLinks.Deliver, iter: 1000, threads: 1);

        // No link may replace or clear the token, nor cause even one request.
        Assert.Equivalent(token, AppDataManager.GetUserToken());
        Assert.Empty(app.Sandbox.Requests);
    }

    [AvaloniaFact]
    public async Task No_shop_code_leaves_its_place_in_the_address()
    {
        await using var app = await TestApp.SignedIn();
        var http = new HttpRequest(app.Host.Routines);

        // An empty code is left out because it would make an address without the final segment
        // that the pattern below demands.
        foreach (var code in Mangled.From(SandboxServer.ShopCode, "../../user/me", "x").Draw(Rounds).Where(code => code.Length > 0))
        {
            http.GetStore(code);
            await app.Step();
        }

        Assert.NotEmpty(app.Sandbox.Requests);
        // The pattern allows one segment after "store/". A raw slash, question mark or hash from a
        // code would break it, as "../../user/me" would if it were not escaped.
        Assert.All(app.Sandbox.Requests, request => Assert.Matches("^/api/share/store/[^/?#]+$", request.PathAndQuery));
    }

    [AvaloniaTheory]
    [InlineData("ModelDisplay")]
    [InlineData("EstimationDetailAll")]
    [InlineData("EstimationGraph")]
    [InlineData("EstimationHistory")]
    [InlineData("QREstimatinonScene")]
    public async Task No_estimation_list_brings_a_result_screen_down(string screen)
    {
        await using var app = await TestApp.SignedIn();
        // Only the last id exists in the account; the others are a path, an empty text and a
        // number where text is expected.
        var id = Gen.OneOf("\"../x\"", "\"\"", "7", $"\"{app.Sandbox.Account(SandboxAccount.Demo).EstimationIds[0]}\"");
        // Besides a time without a zone, an unreadable one and null, these include both ends of
        // the DateTime range, where a shift between time zones can overflow.
        var time = Gen.OneOf(
            "\"2026-06-14T08:00:00Z\"", "\"2026-06-10T08:00:00\"",
            "\"0001-01-01T00:00:00Z\"", "\"9999-12-31T23:59:59Z\"", "\"?\"", "null");
        // Covers zero, negative and enormous numbers, and text or null in place of a number.
        var number = Gen.OneOf("1700", "380.5", "0", "-5", "1e300", "-1e308", "\"NaN\"", "null");
        // In a raw string with two dollar signs, two adjacent braces mark an insertion. The spaces
        // between closing braces keep them literal, so they must stay.
        var estimation = Gen.OneOf(Gen.Const("null"), Gen.Select(number, number, (height, neck) =>
            $$"""{"status": "success", "code": 101, "input": {"height": {{height}} }, "result": {"measurement": {"neck_girth": {{neck}} } } }"""));
        // "completed" is listed twice to make finished entries, which lead to the most work on a
        // result screen, more frequent.
        var entry = Gen.Select(id, time, Gen.OneOf("completed", "completed", "received", "failed", ""), estimation, (i, t, status, e) =>
            $$"""{"estimation_id": {{i}}, "created_at": {{t}}, "status": "{{status}}", "estimation": {{e}} }""");

        foreach (var entries in entry.Array[1, 3].Draw(Rounds))
        {
            var list = $$"""{"result": true, "measurements": [{{string.Join(',', entries)}}]}""";
            app.Sandbox.Faults.Set("GET /estimation", Fault.Body(list));
            // Without forgetting the account, a list kept from the previous round could be shown
            // and the new one never read.
            MainService.Instance.ForgetAccount();
            app.Host.Screens.Load(screen);
            await app.Advance(0.1);
            // Drawing a frame forces layout and painting, where a value such as 1e300 may first
            // cause trouble.
            app.Window.CaptureRenderedFrame()?.Dispose();

            // The list is part of the message because it is generated and could not otherwise be
            // told from the failure.
            Assert.True(app.TakeFailures() is [], $"{list}\n{app.LogText}");
        }
    }

    [AvaloniaFact]
    public async Task No_token_code_or_cookie_is_left_in_the_clear()
    {
        const string Cookie = "the-session-cookie";
        await using var app = new TestApp();
        // Without custom tabs the login runs in the app's own page, where a session cookie can be
        // set and then kept.
        app.Browser.IsCustomTabAvailable = false;
        AppDataManager.SetIsWatchTutorial(true);
        await app.Launch("WebViewOauthLogin");
        await app.Until(() => app.Browser.Page?.Address.Length > 0);
        app.Browser.Page!.SetCookie(AppSettings.oauthDomain, "oauth2_authentication_session", Cookie);
        app.Browser.Page.Navigate(await Visitor.LogIn(app.Browser.Page.Address));
        await app.UntilScreen(ChangeSceneUtil.SCENE_NAME_HOME);
        // Starting again makes the app read its stored login back, so the secrets have been both
        // written and used.
        await app.Restart();
        await app.UntilScreen(ChangeSceneUtil.SCENE_NAME_HOME);
        await app.Click("History");

        var token = AppDataManager.GetUserToken()!;
        var sent = app.Sandbox.Requests.SelectMany(request => request.Form)
            .Where(field => field.Name is "code" or "code_verifier" or "refresh_token");
        string[] secrets = [Cookie, token.access_token, token.refresh_token, token.id_token, .. sent.Select(field => field.Value)];
        var files = Directory.GetFiles(app.Folder.Path, "*", SearchOption.AllDirectories);
        // Latin-1 turns each byte into one character, so a secret is also found in the middle of a
        // binary file.
        var written = app.LogText + string.Concat(files.Select(file => File.ReadAllText(file, Encoding.Latin1)));

        // Proves that the cookie was stored and can be read back; otherwise its absence from the
        // files would mean nothing.
        Assert.Equal(Cookie, app.Host.Store.Load<CookieData>(AppSettings.saveCookieDataKey)!.authenticationSession);
        // The cookie, three tokens and three form values make 7. Fewer would mean that a secret
        // never came up and was not tested.
        Assert.Equal(7, secrets.Length);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));
    }

    [AvaloniaFact]
    public async Task A_data_folder_that_takes_no_writes_costs_neither_the_avatar_nor_the_login()
    {
        await using var app = await TestApp.SignedIn();
        var ids = app.Sandbox.Account(SandboxAccount.Demo).EstimationIds;
        // A folder that occupies the .tmp name makes writing a file of that name fail, for the
        // avatars and for the store alike.
        foreach (var file in ids.Select(id => id + ".bin").Append(SaveStore.FileName))
            Directory.CreateDirectory(Path.Combine(app.Host.DataFolder, file + ".tmp"));

        await app.Click("3D model");
        await app.UntilShown("Neck Base");
        await app.Restart(at: "ModelDisplay");
        await app.UntilShown("Neck Base");

        // The avatar was shown twice although none was saved, and the user was not bothered with
        // an alert.
        Assert.Empty(Directory.GetFiles(app.Host.DataFolder, "*.bin"));
        Assert.Empty(app.Alerts.Shown);
    }
}
