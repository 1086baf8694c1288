using Zelvanto.Platform.Web;

namespace Zelvanto.Oauth;

/// <summary>Renews the stored token. Overlapping refreshes share one request, because a refresh token may be good only once.</summary>
public sealed class RefreshTokenRequest
{
    private readonly TokenData? curToken = AppDataManager.GetUserToken();

    public static WebRequest GenRequest(string refresh_token) => TokenEndpoint.Post(Utils.GenRefreshTokenForm(refresh_token));

    /// <summary>Without a stored token nothing is sent and nothing is called.</summary>
    public void RefreshToken(Routines caller, Action? onComplete, Action? onHttpError, Action? onExpired) => caller.Run(async () =>
    {
        var callback = await Refresh(caller) switch
        {
            TokenOutcome.Stored => onComplete,
            TokenOutcome.Unanswered => onHttpError,
            TokenOutcome.Rejected => onExpired,
            _ => null,
        };
        callback?.Invoke();
    });

    public async Task<TokenOutcome> Refresh(Routines caller)
    {
        if (curToken is null)
            return TokenOutcome.NoLogin;

        var running = AppHost.Current.RunState<Running>();
        if (running.Outcome is not { IsCompleted: false })
            running.Outcome = Exchange(curToken);
        var outcome = await running.Outcome;
        caller.Token.ThrowIfCancellationRequested();
        return outcome;
    }

    // Runs on when its screen is left: by then the server may have retired the old token, and the new one must be kept.
    private static async Task<TokenOutcome> Exchange(TokenData old)
    {
        var host = AppHost.Current;
        var reply = await host.Web.Send(GenRequest(old.refresh_token), host.Routines);

        // A withdrawal or a new login has overtaken this request.
        if (AppDataManager.GetUserToken() is not { } stored)
            return TokenOutcome.NoLogin;
        if (stored.refresh_token != old.refresh_token)
            return TokenOutcome.Stored;

        if (TokenEndpoint.TokenOf(reply) is not { } token)
            return reply.IsHttpError ? TokenOutcome.Rejected : TokenOutcome.Unanswered;
        if (token.refresh_token.Length == 0)
            token.refresh_token = old.refresh_token;
        AppDataManager.SetUserToken(token);
        return TokenOutcome.Stored;
    }

    private sealed class Running
    {
        public Task<TokenOutcome>? Outcome;
    }
}
