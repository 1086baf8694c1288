/*
 * Lets the user pick one of the two accounts and hands the app a login code for it. GET and POST
 * both pass RefuseBadRequest first, which checks the query of the authorisation request. Show then
 * offers the accounts, and LogIn issues a code tied to the request's code challenge and redirects
 * to the app. TokenEndpoint later exchanges that code for tokens.
 */
using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>The login without a password: its user picks an account, and returns to the app with a code.</summary>
internal sealed class LoginPage(Grants grants, Accounts accounts)
{
    /// <summary>
    /// The length of an unpadded Base64Url SHA-256 digest: 32 bytes are 256 bits, which at 6 bits a
    /// character take 43 characters.
    /// </summary>
    private const int CodeChallengeLength = 43;

    private static readonly string[] CookieNames =
        ["oauth2_authentication_session", "oauth2_authentication_csrf", "oauth2_consent_csrf"];

    // The form has no action, so it comes back with the query of the authorisation request.
    public void Map(Site site, string path)
    {
        // A null from RefuseBadRequest means that the query is in order; only then does the right
        // side of ?? run.
        site.Get(path, call => RefuseBadRequest(call) ?? Show(call));
        site.Post(path, call => RefuseBadRequest(call) ?? LogIn(call));
    }

    /// <summary>
    /// The tests run in order, and the first that fails decides which parameter the notice names.
    /// Of the code challenge only the length is tested here; TokenEndpoint compares its value with
    /// the verifier.
    /// </summary>
    private static IResult? RefuseBadRequest(Call call) =>
        call.Query("client_id") != SandboxServer.ClientId ? Refuse(call, "client_id")
        : call.Query("redirect_uri") != AppLinks.LoginReturn ? Refuse(call, "redirect_uri")
        : call.Query("state") == "" ? Refuse(call, "state")
        : call.Query("nonce") == "" ? Refuse(call, "nonce")
        : call.Query("code_challenge").Length != CodeChallengeLength ? Refuse(call, "code_challenge")
        : null;

    private static IResult Refuse(Call call, string key)
    {
        var page = new Page(call);
        return page.Notice(
            StatusCodes.Status400BadRequest,
            page.Text("This login cannot be started", "ログインを開始できません"),
            page.Text(
                $"The request has no valid \"{key}\". Go back to the app and try again.",
                $"リクエストの「{key}」が正しくありません。アプリに戻って、もう一度お試しください。"));
    }

    private IResult Show(Call call)
    {
        // The app saves and restores these. They resume no session here, so that every login offers both accounts.
        foreach (var name in CookieNames.Where(name => string.IsNullOrEmpty(call.Request.Cookies[name])))
            call.Response.Cookies.Append(name, Grants.NewSecret(), new CookieOptions { HttpOnly = true, SameSite = SameSiteMode.Lax });

        var page = new Page(call);
        // Find and not Open, because Open would create the account just by showing the page, and
        // the choice would then read as an account started earlier.
        var (ownTitle, ownNote) = accounts.Find(SandboxAccount.New) is null
            ? (page.Text("Start a new account", "新しいアカウントで始める"),
                page.Text("Empty, for your own measurements", "採寸データのない状態から始めます"))
            : (page.Text("Use your own account", "自分のアカウントを使う"),
                page.Text("The one you started here earlier", "以前ここで作成したアカウントです"));
        return page.Show(page.Text("Log in", "ログイン"), Html.Of($"""
            <p>
              {page.Text("Choose an account.", "アカウントを選んでください。")}<br>
              {page.Text("No password is needed.", "パスワードは不要です。")}
            </p>
            <form method="post">
              <button class="primary" name="account" value="demo" autofocus>
                {page.Text("Use the demo account", "デモアカウントを使う")}
                <small>{page.Text("A year of measurements to explore", "1年分の採寸データが入っています")}</small>
              </button>
              <button name="account" value="new">{ownTitle}<small>{ownNote}</small></button>
            </form>
            <a href="{AboutPage.Path}?lang={page.Language}" target="_blank">{page.Text("About the sandbox", "サンドボックスについて")}</a>
            """));
    }

    private IResult LogIn(Call call)
    {
        // This has to come before Enum.Parse, which throws on an unknown name and would accept a
        // number such as "1". A refused choice gives the same notice as a bad query.
        if (call.Field("account") is not ("demo" or "new"))
            return Refuse(call, "account");

        var account = Enum.Parse<SandboxAccount>(call.Field("account"), ignoreCase: true);
        // Issue also opens the account, so a first login with "new" creates it here. The code
        // challenge is kept with the code until the exchange.
        var code = grants.Issue(GrantKind.Code, account, call.Query("code_challenge"));
        // The state goes back as it came, so that the app can match this answer to its own
        // request.
        return Results.Redirect(AppLinks.LoggedIn(code, call.Query("state")));
    }
}
