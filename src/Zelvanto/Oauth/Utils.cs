using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Zelvanto.Oauth;

/// <summary>The addresses, keys and forms of the authorisation-code flow with PKCE.</summary>
public static class Utils
{
    public const string RedirectUrl = "zelvanto-app://app/auth/callback";

    private const string KeyAlphabet = "abcdefghijklmnopqrstuvwxyz1234567890";
    private const int KeyLength = 16;
    private const int VerifierBytes = 32;

    /// <summary>The verifier of the last address built.</summary>
    public static string lastCodeVerifier => Login.Verifier;

    /// <summary>The state of the last address built; empty before the first, and once a return has been accepted.</summary>
    public static string lastState => Login.State;

    private static PendingLogin Login => AppHost.Current.RunState<PendingLogin>();

    /// <summary>A new address ends the login of the one before it.</summary>
    public static string GenOauthUrl(string endPoint, string redirectUrl)
    {
        Login.State = GenState();
        Login.Verifier = GenCodeVerifier();
        return $"{endPoint}?client_id={GenClientID()}&redirect_uri={Uri.EscapeDataString(redirectUrl)}"
            + $"&state={lastState}&nonce={GenNonce()}&code_challenge={GenCodeChallenge(lastCodeVerifier)}";
    }

    /// <summary>Whether a login return belongs to the last address built. True once, and never for an empty state.</summary>
    public static bool AcceptState(string? state)
    {
        if (string.IsNullOrEmpty(state) || state != lastState)
            return false;
        Login.State = "";
        return true;
    }

    public static string GenClientID() => Uri.EscapeDataString(AppSettings.clientId);

    public static string GenState() => GetUniqueKey(KeyLength);

    public static string GenNonce() => GetUniqueKey(KeyLength);

    public static string GetUniqueKey(int size) =>
        string.Concat(RandomNumberGenerator.GetBytes(size).Select(random => KeyAlphabet[random % KeyAlphabet.Length]));

    public static string GenCodeVerifier() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(VerifierBytes));

    public static string GenCodeChallenge(string code_verifier) =>
        Base64Url.EncodeToString(SHA256.HashData(Encoding.UTF8.GetBytes(code_verifier)));

    public static (string Name, string Value)[] GenTokenForm(string code, string redirectUrl) =>
    [
        ("grant_type", "authorization_code"),
        ("code", code),
        ("redirect_uri", redirectUrl),
        ("client_id", GenClientID()),
        ("code_verifier", lastCodeVerifier),
    ];

    public static (string Name, string Value)[] GenRefreshTokenForm(string refreshToken) =>
        [("grant_type", "refresh_token"), ("client_id", GenClientID()), ("refresh_token", refreshToken)];

    public static string GenResponseType() => Uri.EscapeDataString("code");

    public static string GenScope() => Uri.EscapeDataString("openid offline");

    public static string GenCodeChallengeMethod() => "S256";

    private sealed class PendingLogin
    {
        public string State = "";
        public string Verifier = "";
    }
}
