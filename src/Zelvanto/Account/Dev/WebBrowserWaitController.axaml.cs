/*
 * Logs in through the system browser instead of an embedded page. The first frame hooks this
 * screen to the deep-link receiver and opens the authorisation address; the link that comes back
 * carries a code, which CodeExchange trades for a token before the camera input opens. With a user
 * token already stored, the screen moves on at once and opens no browser.
 */
using Zelvanto.Oauth;

namespace Zelvanto.Account;

/// <summary>The older login: opens the authorisation endpoint in the system browser and waits for its return.</summary>
[Screen("WebBrowserWait", IsUnlinked = true)]
public sealed partial class WebBrowserWaitController : DevScreen
{
    private readonly string oauthEndpoint = AppSettings.oauthDomain + "/oauth2/auth";

    public WebBrowserWaitController() => InitializeComponent();

    /// <summary>What <see cref="SaveToken"/> stores.</summary>
    public TokenData? tokenResponse { get; set; }

    public static string? GetCode(string url) => AppLink.QueryOf(url)["code"];

    public string GetUrl() => Utils.GenOauthUrl(oauthEndpoint, Utils.RedirectUrl);

    public void OpenBrowser() => Host.Browser.OpenUrl(GetUrl());

    public void OnRecieveDeepLink(string url)
    {
        // The code is looked for first, so a link without one does not use up the state, which is
        // accepted only once.
        if (GetCode(url) is { } code && Utils.AcceptState(AppLink.QueryOf(url)["state"]))
            CodeExchange.Start(Routines, code, OnCompleteGetToken);
    }

    public void OnCompleteGetToken() => ChangeSceneUtil.GotoCameraInput();

    public void GetRefreshToken() => new RefreshTokenRequest().RefreshToken(Routines, OnCompleteRefresh, OnHttpError, OnExpiredRefresh);

    public void SaveToken() => Host.Store.Save(AppSettings.saveTokenDataKey, tokenResponse);

    public void NextScene() => new ChangeScene().gotoCamera();

    public void NextSceneV2() => ChangeSceneUtil.GotoCameraV2();

    public void OnCompleteRefreshToken() => Host.Log.Debug("The token was refreshed.");

    protected override void OnFirstFrame()
    {
        var deepLinkReciever = DeepLinkReciever.SetReciever();
        if (AppDataManager.GetUserToken() is not null)
        {
            ChangeSceneUtil.GotoCameraInput();
            return;
        }

        // Must precede the browser, or ProcessDeepLinkMngr could accept the state of the same link
        // first and leave this screen's check to fail.
        ProcessDeepLinkMngr.Instance.HandlesLogin = false;
        deepLinkReciever.OnRecieveDeepLink += OnRecieveDeepLink;
        OpenBrowser();
    }

    /// <summary>
    /// Gives the login return back to the shared handler, which outlives this screen.
    /// </summary>
    protected override void OnDestroyed() => ProcessDeepLinkMngr.Instance.HandlesLogin = true;

    private void OnCompleteRefresh() => OnCompleteRefreshToken();

    private void OnHttpError() => Host.Log.Error("The refresh got no answer.");

    private void OnExpiredRefresh() => Host.Log.Error("The refresh was rejected.");
}
