/*
 * Turns a login code or a refresh token into a new set of tokens, and answers failures with OAuth
 * error codes. Exchange checks the client and chooses by grant type; both ways redeem the secret
 * through Grants and end in IssueTokens. SandboxServer.SignIn calls IssueTokens too, to log in
 * without the page.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>Exchanges a login code or a refresh token, each once, for new tokens.</summary>
internal sealed class TokenEndpoint(Grants grants)
{
    /// <summary>
    /// The access and refresh tokens are recorded as grants, so this has to run within a
    /// transaction. The id_token is just a random string, not a signed token, and no grant is kept
    /// for it.
    /// </summary>
    public static JsonObject IssueTokens(Grants grants, SandboxAccount account) => new()
    {
        ["access_token"] = grants.Issue(GrantKind.AccessToken, account),
        ["expires_in"] = (int)Grants.AccessTokenLifetime.TotalSeconds,
        ["id_token"] = Grants.NewSecret(),
        ["refresh_token"] = grants.Issue(GrantKind.RefreshToken, account),
        ["scope"] = "openid offline",
        ["token_type"] = "bearer",
    };

    public void Map(Site site) => site.Post("/oauth2/token", Exchange);

    private static IResult Refuse(string error, string description) =>
        Reply.Json(new() { ["error"] = error, ["error_description"] = description }, StatusCodes.Status400BadRequest);

    private IResult Exchange(Call call)
    {
        if (call.Field("client_id") != SandboxServer.ClientId)
            return Refuse("invalid_client", "The client is unknown");

        return call.Field("grant_type") switch
        {
            "authorization_code" => ExchangeCode(call),
            "refresh_token" => Refresh(call),
            _ => Refuse("unsupported_grant_type", "The grant type is unknown"),
        };
    }

    private IResult ExchangeCode(Call call)
    {
        // The code is redeemed before the other checks, so it is used up even when one of them
        // fails; a second try with the right verifier is refused too.
        if (grants.Redeem(GrantKind.Code, call.Field("code")) is not { } grant)
            return Refuse("invalid_grant", "The code is unknown, expired or used");
        if (call.Field("redirect_uri") != AppLinks.LoginReturn)
            return Refuse("invalid_grant", "The redirect address is not that of the login");
        // The PKCE check: LoginPage stored the challenge with the code, and the digest of the
        // verifier has to equal it.
        if (Grants.Digest(call.Field("code_verifier")) != grant.CodeChallenge)
            return Refuse("invalid_grant", "The verifier does not match the challenge");
        return Reply.Json(IssueTokens(grants, grant.Account));
    }

    /// <summary>
    /// Each refresh uses the old token up and returns another, so the client has to keep the
    /// latest. Access tokens issued before stay valid until they expire.
    /// </summary>
    private IResult Refresh(Call call) => grants.Redeem(GrantKind.RefreshToken, call.Field("refresh_token")) is { } grant
        ? Reply.Json(IssueTokens(grants, grant.Account))
        : Refuse("invalid_grant", "The refresh token is unknown or used");
}
