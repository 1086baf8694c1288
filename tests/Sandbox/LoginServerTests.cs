/*
 * Walks through the sandbox's OAuth login as an app would: ask for the entry page, post an
 * account, take the code from the redirect and exchange it for tokens. LogIn and Exchange carry
 * out the two halves, and the tests spoil single parts of them or repeat a step. Further tests
 * follow tokens through expiry, refresh, revocation and a restart. The verifier and the challenge
 * must stay a matching pair, since the query sends one and the exchange the other.
 */
using System.Net;
using System.Web;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Sandbox;

public sealed class LoginServerTests : IAsyncDisposable
{
    // The worked example of RFC 7636, appendix B.
    private const string Verifier = "dBjftJeZ4CVP-mB92K27uhbUJU1p1r_wW1gFWFOEjXk";
    private const string Challenge = "E9Melhoa2OwvFrEMTJguCHaoeK1t8URWbuGJSstw-cM";
    private const string Callback = "zelvanto-app://app/auth/callback";
    /// <summary>
    /// The redirect address is percent-encoded here but plain in Callback, because Exchange sends
    /// it as a form field that is encoded on the way.
    /// </summary>
    private const string Query =
        $"?client_id={SandboxServer.ClientId}&redirect_uri=zelvanto-app%3A%2F%2Fapp%2Fauth%2Fcallback"
        + $"&state=s1&nonce=n1&code_challenge={Challenge}";

    private readonly SandboxClient client = new();

    private string Entry => client.Server.LoginAddress + "/entry" + Query;

    public ValueTask DisposeAsync() => client.DisposeAsync();

    [Theory]
    [InlineData("demo", "ja", "デモアカウント", "Hana Mori")]
    [InlineData("new", "en", "demo account", "")]
    public async Task A_login_yields_a_code_that_buys_tokens_once(string account, string language, string wording, string displayName)
    {
        var page = await client.Get($"{Entry}&lang={language}");
        Assert.Contains(wording, page.Text);
        // The comparison covers order as well as names; the cookie values are cut off at the first
        // equals sign.
        Assert.Equal(
            ["oauth2_authentication_session", "oauth2_authentication_csrf", "oauth2_consent_csrf"],
            page.Cookies.Select(cookie => cookie.Split('=')[0]));

        var code = await LogIn(Entry, account);
        client.AccessToken = (string)(await Exchange(code)).Json["access_token"]!;

        Assert.Equal(displayName, (string?)(await client.GetUser()).Json["success"]!["display_name"]);
        // The code was spent by the exchange above, so the same form is now refused.
        Assert.Equal(HttpStatusCode.BadRequest, (await Exchange(code)).Status);
    }

    [Theory]
    [InlineData("client_id=Z", "client_id=X")]
    [InlineData("zelvanto-app%3A", "https%3A")]
    [InlineData("state=s1", "state=")]
    [InlineData("nonce=n1", "nonce=")]
    [InlineData(Challenge, "short")]
    public async Task A_wrong_authorisation_request_gets_no_page_and_no_code(string right, string wrong)
    {
        // Replace changes nothing if the text is not found, so each case depends on its first
        // value occurring in Entry. The client id, for one, has to begin with Z.
        Assert.Equal(HttpStatusCode.BadRequest, (await client.Get(Entry.Replace(right, wrong))).Status);
        // Posting straight away skips the page, so the server has to check the query again before
        // it gives out a code.
        Assert.Equal(HttpStatusCode.BadRequest, (await client.Post(Entry.Replace(right, wrong), ("account", "demo"))).Status);
    }

    [Theory]
    [InlineData("grant_type", "unsupported_grant_type")]
    [InlineData("code", "invalid_grant")]
    [InlineData("redirect_uri", "invalid_grant")]
    [InlineData("client_id", "invalid_client")]
    [InlineData("code_verifier", "invalid_grant")]
    public async Task An_exchange_with_one_wrong_field_is_refused(string field, string error)
    {
        // This login posts to the OAuth address and not to the entry page, so both ways of getting
        // a code are used in this class.
        var answer = await Exchange(await LogIn(client.Server.OauthAddress + "/oauth2/auth" + Query, "demo"), spoil: field);

        Assert.Equal((HttpStatusCode.BadRequest, error), (answer.Status, (string?)answer.Json["error"]));
    }

    [Fact]
    public async Task Access_tokens_expire_and_refresh_tokens_rotate()
    {
        var first = client.SignIn(SandboxAccount.Demo);
        // The clock moves by exactly the stated lifetime, so a token is already invalid at the
        // moment it expires, not just after it.
        client.Clock.Advance(TimeSpan.FromSeconds((int)first["expires_in"]!));
        Assert.Equal(HttpStatusCode.Unauthorized, (await client.GetUser()).Status);

        var second = (await client.Refresh(first)).Json;
        // The first refresh has replaced this refresh token, so a second use of it must fail.
        Assert.Equal(HttpStatusCode.BadRequest, (await client.Refresh(first)).Status);
        // A refresh token sent in place of an access token is refused, though it is still unused
        // and good for the refresh further down.
        client.AccessToken = (string)second["refresh_token"]!;
        Assert.Equal(HttpStatusCode.Unauthorized, (await client.GetUser()).Status);
        client.AccessToken = (string)second["access_token"]!;
        Assert.Equal(HttpStatusCode.OK, (await client.GetUser()).Status);

        // Expiring ends the access token but leaves its refresh token usable, while revoking makes
        // the refresh fail too.
        client.Server.ExpireAccessTokens();
        Assert.Equal(HttpStatusCode.Unauthorized, (await client.GetUser()).Status);
        var third = (await client.Refresh(second)).Json;
        client.Server.RevokeTokens();
        Assert.Equal(HttpStatusCode.BadRequest, (await client.Refresh(third)).Status);
    }

    [Fact]
    public async Task A_login_outlasts_a_restart_although_no_secret_is_on_disk()
    {
        var tokens = client.SignIn(SandboxAccount.Demo);
        var code = await LogIn(Entry, "demo");
        await client.Restart();

        // Single also requires the state folder to hold exactly one file, so the search below
        // covers what is stored there.
        var file = File.ReadAllText(Assert.Single(Directory.GetFiles(client.Folder["state"])));
        Assert.All([code, client.AccessToken, (string)tokens["refresh_token"]!], secret => Assert.DoesNotContain(secret, file));
        Assert.Equal(HttpStatusCode.OK, (await client.GetUser()).Status);
        Assert.Equal(HttpStatusCode.OK, (await client.Refresh(tokens)).Status);
    }

    private async Task<string> LogIn(string page, string account)
    {
        // The client does not follow redirects, so the app's address can be read from the Location
        // header.
        var location = (await client.Post(page, ("account", account))).Location!;
        Assert.StartsWith(Callback + "?", location);
        var query = HttpUtility.ParseQueryString(new Uri(location).Query);
        // The state from the query must come back unchanged, which is how an app ties the answer
        // to its own request.
        Assert.Equal("s1", query["state"]);
        return query["code"]!;
    }

    private Task<Answer> Exchange(string code, string spoil = "")
    {
        (string Name, string Value)[] form =
        [
            ("grant_type", "authorization_code"), ("code", code), ("redirect_uri", Callback),
            ("client_id", SandboxServer.ClientId), ("code_verifier", Verifier),
        ];
        // The named field keeps its place and gets the value x. The default empty name matches no
        // field, so the form goes out intact.
        return client.Post(
            client.Server.OauthAddress + "/oauth2/token",
            [.. form.Select(field => field.Name == spoil ? (spoil, "x") : field)]);
    }
}
