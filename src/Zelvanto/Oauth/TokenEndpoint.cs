using Zelvanto.Platform.Web;

namespace Zelvanto.Oauth;

/// <summary>How a request for tokens ended. Only <see cref="Stored"/> has changed the stored token.</summary>
public enum TokenOutcome
{
    Stored,

    /// <summary>The server answered with an HTTP error.</summary>
    Rejected,

    /// <summary>No answer came, or one without a token.</summary>
    Unanswered,

    /// <summary>There was no token to refresh.</summary>
    NoLogin,
}

/// <summary>What the code exchange and the refresh share.</summary>
internal static class TokenEndpoint
{
    private const int TimeOut = 45;

    public static WebRequest Post((string Name, string Value)[] form) =>
        WebRequest.Post(AppSettings.oauthDomain + "/oauth2/token", form) with { TimeoutSeconds = TimeOut };

    /// <summary>Null unless the reply holds an access token that can stand in a header.</summary>
    public static TokenData? TokenOf(WebReply reply) =>
        !reply.IsError && Json.Read<TokenData>(reply.Text) is { access_token.Length: > 0 } token
        && !token.access_token.AsSpan().ContainsAnyExceptInRange(' ', '~')
            ? token
            : null;
}
