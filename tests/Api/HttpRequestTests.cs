/*
 * Checks requests to the sandbox server, above all how a 401 leads to a token refresh and what
 * then remains of the stored login. A typical test signs in a TestApp, sets a fault or expires the
 * tokens, starts a request without awaiting it, and moves the app on with Step, Advance or Until
 * before it looks at codes, stored token and request log. A fault has to be set before the request
 * that should meet it. List starts the list request that many of the tests share, and Refreshes
 * counts the calls to the token path.
 */
using Zelvanto.Api;
using Zelvanto.Oauth;
using Zelvanto.Platform.Screens;
using Zelvanto.Platform.Web;
using Zelvanto.Sandbox;
using Zelvanto.Shell;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Tests.Api;

public class HttpRequestTests
{
    private const string TokenPath = "/oauth2/token";

    [AvaloniaFact]
    public async Task Overlapping_requests_and_the_splash_check_share_one_unseen_refresh()
    {
        // The tokens expire before the splash screen starts, and the token reply takes a second,
        // so the splash check is still waiting for its refresh when the two list requests begin.
        await using var app = await TestApp.SignedIn(ChangeSceneUtil.SCENE_NAME_SPLASH, arrange: app =>
        {
            app.Sandbox.ExpireAccessTokens();
            app.Sandbox.Faults.Set(TokenPath, Fault.Late(TimeSpan.FromSeconds(1)));
        });

        // Both requests start without an await between them, so neither can profit from a refresh
        // that the other has already finished.
        var (first, second) = (List(app), List(app));
        await app.Until(() => first.Count + second.Count == 2);

        Assert.Equal([200, 200], [.. first, .. second]);
        Assert.Equal(1, Refreshes(app));
        Assert.Empty(app.Alerts.Shown);
    }

    [AvaloniaFact]
    public async Task A_refresh_outlives_the_screen_that_began_it()
    {
        await using var app = await TestApp.SignedIn();
        app.Sandbox.ExpireAccessTokens();
        app.Sandbox.Faults.Set(TokenPath, Fault.Late(TimeSpan.FromSeconds(1)), times: 1);
        var old = AppDataManager.GetUserToken()!;

        // The request belongs to the routines of the active screen, not to those of the host, so
        // leaving the screen ends it.
        var codes = List(app, app.Host.Screens.Active!.Routines);
        // This step lets the request meet its 401 and begin the refresh. Without it the screen
        // would change before there was a refresh to outlive it.
        await app.Step();
        ChangeSceneUtil.GotoNetworkError();
        await app.Advance(2);

        // The departed screen hears nothing, yet the new token pair is stored. Were it lost, the
        // app would be left with the pair from before the refresh.
        Assert.Empty(codes);
        Assert.NotEqual(old.refresh_token, AppDataManager.GetUserToken()!.refresh_token);
    }

    [AvaloniaFact]
    public async Task An_endless_401_completes_after_three_refreshes()
    {
        await using var app = await TestApp.SignedIn();
        // The 401 comes whatever token is sent, so each refresh succeeds and still does not help.
        // Only a limit on the refreshes can end the loop, after which the caller gets the 401
        // itself.
        app.Sandbox.Faults.Set("/estimation", Fault.Status(401));

        var codes = List(app);
        await app.Advance(1);

        Assert.Equal([401], codes);
        Assert.Equal(3, Refreshes(app));
    }

    [AvaloniaFact]
    public async Task A_rejected_refresh_leads_through_one_alert_to_the_login()
    {
        await using var app = await TestApp.SignedIn();
        app.Sandbox.RevokeTokens();

        // Two requests fail on the same rejected refresh, which would show two alerts if each
        // reported it for itself.
        var (first, second) = (List(app), List(app));
        var alert = await app.AnswerAlert();

        Assert.Equal(("The login session has been expired", "Re-Login"), (alert.Title, alert.Button));
        Assert.Single(app.Alerts.Shown);
        Assert.Null(AppDataManager.GetUserToken());
        // Only a success is ruled out. The test leaves open whether the two requests complete with
        // an error code or not at all.
        Assert.DoesNotContain(200, first.Concat(second));
        Assert.Equal("WebViewOauthLogin", app.ScreenName);
    }

    /// <summary>
    /// The replies are no JSON, an object without the token, an empty token, and a token with a
    /// line break, which could not be sent in a header. All arrive as successful answers, so the
    /// content has to be checked and not just the status.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("<html>")]
    [InlineData("{}")]
    [InlineData("""{"access_token": "", "refresh_token": "x"}""")]
    [InlineData("""{"access_token": "a\r\nEvil: header"}""")]
    public async Task A_refresh_reply_without_a_usable_token_is_a_network_failure_and_keeps_the_login(string reply)
    {
        await using var app = await TestApp.SignedIn();
        app.Sandbox.ExpireAccessTokens();
        app.Sandbox.Faults.Set(TokenPath, Fault.Body(reply));
        var old = AppDataManager.GetUserToken();

        var codes = List(app);
        await app.Step();

        // Code 0 stands for a failure without an HTTP status. The old login stays, because a
        // garbled reply does not prove that the server rejected it.
        Assert.Equal([0], codes);
        Assert.Equivalent(old, AppDataManager.GetUserToken());
    }

    [AvaloniaFact]
    public async Task A_refresh_reply_without_a_refresh_token_keeps_the_old_one()
    {
        await using var app = await TestApp.SignedIn();
        // OAuth lets a server leave the refresh token out of its reply, and the client then goes
        // on using the one it has.
        app.Sandbox.Faults.Set(TokenPath, Fault.Body("""{"access_token": "renewed"}"""));
        var old = AppDataManager.GetUserToken()!;

        new RefreshTokenRequest().RefreshToken(app.Host.Routines, null, null, null);
        await app.Step();

        Assert.Equivalent(new { access_token = "renewed", old.refresh_token }, AppDataManager.GetUserToken());
    }

    [AvaloniaFact]
    public async Task A_late_refresh_does_not_bring_back_a_deleted_login()
    {
        await using var app = await TestApp.SignedIn();
        app.Sandbox.Faults.Set(TokenPath, Fault.Late(TimeSpan.FromSeconds(1)));

        new RefreshTokenRequest().RefreshToken(app.Host.Routines, null, null, null);
        // The login is deleted while the reply is still a second away. Advancing by two seconds
        // makes sure that the reply arrives and has its chance to store a token.
        AppDataManager.DeleteAllData();
        await app.Advance(2);

        Assert.Null(AppDataManager.GetUserToken());
    }

    [AvaloniaFact]
    public async Task A_request_without_an_answer_ends_after_45_seconds()
    {
        await using var app = await TestApp.SignedIn();
        app.Sandbox.Faults.Set("/api/user/me", Fault.Never);
        string? failure = null;

        new HttpRequest(app.Host.Routines).GetDisplayname(_ => Assert.Fail("It cannot succeed."), text => failure = text);

        // Until returns the seconds that passed before its condition held, so this checks the
        // length of the timeout as well as the failure.
        Assert.Equal(45, await app.Until(() => failure is not null), tolerance: 0.1);
    }

    /// <summary>
    /// A slash, question mark or hash would end the segment, so they become %2F, %3F and %23. Two
    /// dots need a second encoding, from %2E%2E to %252E%252E, since URL parsers still take %2E%2E
    /// for the parent folder.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("a/b?c#d", "a%2Fb%3Fc%23d")]
    [InlineData("..", "%252E%252E")]
    public async Task Ids_and_shop_codes_stay_one_segment(string text, string segment)
    {
        await using var app = await TestApp.SignedIn();
        var http = new HttpRequest(app.Host.Routines);

        http.GetEstimationId(text);
        // Stepping after each call fixes the order in which the two requests reach the log.
        await app.Step();
        http.PostStoreEstimation(text, "id");
        await app.Step();

        Assert.Equal(
            [$"/estimation/{segment}", $"/api/share/store/{segment}/estimation"], app.Sandbox.Requests.Select(request => request.Path));
    }

    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_token_follows_a_redirect_only_within_its_origin(bool isSameOrigin)
    {
        await using var app = await TestApp.SignedIn();
        var origin = isSameOrigin ? app.Sandbox.ApiAddress : app.Sandbox.DashboardAddress;
        app.Sandbox.Faults.Set("/estimation", Fault.Redirect(origin + "/elsewhere"));

        List(app);
        await app.Step();

        // Single also proves that the redirect was followed in both cases. Only the token may be
        // missing from the second request, not the request itself.
        Assert.Equal(isSameOrigin, app.Sandbox.Requests.Single(request => request.Path == "/elsewhere").AccessToken.Length > 0);
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 170.59 cm is 1705.9 mm and gives 1705, and 60.0009 kg
    /// gives 60000 g. Yet 64.1 * 1000 falls just below 64100 in double arithmetic, so a plain cast
    /// would send 64099. Height and weight are in cm and kg in both rows, whatever unit the user
    /// has chosen.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(170.59, 60.0009, AppDataManager.Metric, "1705", "60000", "V5PAt")]
    [InlineData(160.1, 64.1, AppDataManager.Imperial, "1601", "64100", "WCG7m")]
    public async Task The_estimation_form_is_exact(double cm, double kg, string unit, string mm, string grams, string bodyType)
    {
        await using var app = await TestApp.SignedIn();
        (EstimationClass.Height, EstimationClass.Weight, EstimationClass.Age, EstimationClass.Gender) = (cm, kg, 30, "female");
        AppDataManager.SetUserMeasureType(unit);

        new HttpRequest(app.Host.Routines).PostEstimation();
        await app.Step();

        // The order of the fields counts, and so do the line breaks and the indent within
        // extinfo_json.
        Assert.Equal(
            [
                ("client_id", SandboxServer.ClientId), ("height", mm), ("weight", grams), ("age", "30"), ("gender", "female"),
                ("measurement_id", SandboxServer.MeasurementId), ("extinfo_json", $"{{\n  \"body_type\": \"{bodyType}\"\n}}"),
            ],
            app.Sandbox.Requests.Single().Form);
    }

    /// <summary>
    /// The second time is 05:00:00 in UTC, one second after the first, so the two rows enclose the
    /// limit for obsolete estimations and show that the offset is respected.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("2021-01-25T04:59:59Z", InvalidReason.Obsolete, 0)]
    [InlineData("2021-01-25T14:00:00+09:00", InvalidReason.NoMesh, 1)]
    public async Task A_mesh_download_never_refreshes_and_skips_an_obsolete_estimation(
        string createdAt, InvalidReason reason, int requests)
    {
        await using var app = await TestApp.SignedIn();
        app.Sandbox.ExpireAccessTokens();
        var entry = Json.Read<EstimationResult_Measuremant>($$"""{"estimation_id": "e1", "created_at": "{{createdAt}}"}""")!;

        var model = await new HttpRequest(app.Host.Routines).GetEstimationModel(entry, "response_body_mesh/body.bin");

        // The count covers the whole log. With an expired token the second row would show more
        // than one request if the download tried to refresh and repeat.
        Assert.Equal((reason, requests), (model.invalidReason, app.Sandbox.Requests.Count));
    }

    /// <summary>
    /// Signing in through TestApp leaves no request in the log, so every hit on this path is a
    /// refresh.
    /// </summary>
    private static int Refreshes(TestApp app) => app.Sandbox.Requests.Count(request => request.Path == TokenPath);

    /// <summary>Asks for the list; the result collects the codes that it completes with.</summary>
    private static List<long> List(TestApp app, Routines? owner = null)
    {
        // The owner decides whose routines run the request. The list is still empty when it is
        // returned and fills as the app moves on.
        var (http, codes) = (new HttpRequest(owner ?? app.Host.Routines), new List<long>());
        http.GetEstimationComplete += (code, _, _) => codes.Add(code);
        http.GetEstimation(1);
        return codes;
    }
}
