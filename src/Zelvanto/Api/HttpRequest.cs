using Zelvanto.Oauth;
using Zelvanto.Platform.Web;

namespace Zelvanto.Api;

/// <summary>A finished request. <paramref name="text"/> is the body, or the error's description after an HTTP error.</summary>
public delegate void RequestComplete(long code, string text, WebReply request);

/// <summary>A screen's client of the three servers. Its requests end with the screen; an expired token is refreshed unseen.</summary>
public sealed partial class HttpRequest(Routines owner)
{
    public const int TimeOut = 45;

    private const int RefreshTokenCode = 401;
    private const int MaxRefreshes = 3;

    private readonly string baseUrl = AppSettings.apiDomain;
    private readonly string client_id = AppSettings.clientId;
    private readonly string measurement_id = AppSettings.measurementId;
    private string accessToken = AppDataManager.GetUserToken()?.access_token ?? "";

    /// <summary>The text of the request that finished last.</summary>
    public string resultText { get; private set; } = "";

    /// <summary>Adds the token and the time-out that every request to our servers carries.</summary>
    public static WebRequest Authorized(WebRequest request, string accessToken) =>
        request.WithHeader("Access-Token", accessToken) with { TimeoutSeconds = TimeOut };

    /// <summary>Outside text as exactly one segment of a path.</summary>
    public static string Segment(string text) =>
        // An address parser resolves "." and ".." even when they are escaped once.
        text is "." or ".." ? text.Replace(".", "%252E") : Uri.EscapeDataString(text);

    /// <summary>Takes up the stored token; false when there is none.</summary>
    public bool GetRefrechToken()
    {
        if (AppDataManager.GetUserToken() is not { } token)
            return false;
        accessToken = token.access_token;
        return true;
    }

    /// <summary>Ends the login. However many requests find that out, the user is told once.</summary>
    public void OnExpiredRefresh()
    {
        AppDataManager.DeleteUserToken();
        var notice = AppHost.Current.RunState<ExpiryNotice>();
        if (notice.IsShowing)
            return;

        notice.IsShowing = true;
        var alert = DetectLanguage.Choose(
            new Alert("ログインセッションの有効期限が切れました", "再ログインします", "再ログイン"),
            new Alert("The login session has been expired", "You will need to Re-Login", "Re-Login"));
        alert.Show(AppHost.Current.Routines, () =>
        {
            notice.IsShowing = false;
            ChangeSceneUtil.GotoWebBrowserWait();
        });
    }

    /// <summary>What a request completes with when its refresh brought no answer.</summary>
    public WebReply OnHttpError() => WebReply.NetworkError("The login could not be renewed");

    private Task<WebReply> SendOnce(WebRequest request) => AppHost.Current.Web.Send(Authorized(request, accessToken), owner);

    /// <summary>Null when the login has ended: the alert then leads away from the screen.</summary>
    private async Task<WebReply?> Send(WebRequest request)
    {
        for (var refreshes = 0; ; refreshes++)
        {
            var reply = await SendOnce(request);
            if (reply.ResponseCode != RefreshTokenCode || refreshes == MaxRefreshes)
                return reply;

            switch (await new RefreshTokenRequest().Refresh(owner))
            {
                case TokenOutcome.Stored:
                    GetRefrechToken();
                    break;
                case TokenOutcome.Unanswered:
                    return OnHttpError();
                case TokenOutcome.Rejected:
                    OnExpiredRefresh();
                    return null;
                case TokenOutcome.NoLogin:
                    // No retry could ever succeed, so the way on is the login.
                    OnExpiredRefresh();
                    return reply;
            }
        }
    }

    // The event is read when the reply arrives, so that a handler removed meanwhile is not called.
    private async Task Complete(WebRequest request, Func<RequestComplete?> completion)
    {
        if (await Send(request) is not { } reply)
            return;
        resultText = reply.IsHttpError ? reply.Error : reply.Text;
        completion()?.Invoke(reply.ResponseCode, resultText, reply);
    }

    private async Task Complete(WebRequest request, Action<string>? onSucceed, Action<string>? onFailed)
    {
        if (await Send(request) is not { } reply)
            return;
        resultText = reply.IsError ? reply.Error : reply.Text;
        (reply.IsError ? onFailed : onSucceed)?.Invoke(resultText);
    }

    private sealed class ExpiryNotice
    {
        public bool IsShowing;
    }
}
