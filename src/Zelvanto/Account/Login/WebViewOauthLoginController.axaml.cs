/*
 * Decides on the first frame where the app goes. With a user token it looks up the shop left by a
 * deep link, or opens the home menu. Without one, BeginLogin waits for a custom tab, sets up the
 * embedded view if none appears, and opens the login address in whichever is there. An embedded
 * login returns as a message to HandleRecieveMessage, and FinishLogin then saves the cookies and
 * exchanges the code; a return by deep link is handled by ProcessDeepLinkMngr.
 */
using Zelvanto.Api;
using Zelvanto.Oauth;
using Zelvanto.Platform.Web;
using Zelvanto.Sharing;

namespace Zelvanto.Account;

/// <summary>Every start passes here: on to the home menu or a pending shop when logged in, else to the login page.</summary>
[Screen("WebViewOauthLogin")]
public sealed partial class WebViewOauthLoginController : Screen
{
    /// <summary>
    /// Thirty checks, 0.1 seconds apart, make a wait of about 3 seconds at most.
    /// </summary>
    private const int CustomTabChecks = 30;
    private const double CustomTabCheckSeconds = 0.1;

    private static readonly string[] ExternalLinkSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    private readonly string oauthEndpoint = AppSettings.loginDomainEndpoint;
    /// <summary>
    /// Set by LookUpShop before its request, and read again by HandleGetStore when the reply comes.
    /// </summary>
    private string _shopCode = "";
    private bool isViewSetUp;

    public WebViewOauthLoginController() => InitializeComponent();

    private static string PlatformName => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    private bool IsCustomTabAvailable => Host.Browser.IsCustomTabAvailable;

    public static bool CheckNeedLogin() => AppDataManager.GetUserToken() is null;

    public static bool ValidateExternalHost(string host)
    {
        // True means a foreign host: neither of the two login hosts nor one of the configured own
        // hosts, compared without regard to case.
        string[] inUse = [new Uri(AppSettings.oauthDomain).Host, new Uri(AppSettings.loginDomain).Host];
        return !inUse.Concat(AppSettings.Configuration.OwnHosts).Contains(host, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>The system may take a moment to say that it has a custom tab.</summary>
    public async Task ForceWaitSafeMode()
    {
        for (var check = 0; check < CustomTabChecks && !IsCustomTabAvailable; check++)
            await Routines.Delay(CustomTabCheckSeconds);
    }

    public void SetUpWebView()
    {
        if (!IsCustomTabAvailable)
            SetupEmbeddedWebView();
    }

    public void SetupEmbeddedWebView()
    {
        // Prepare adds its handlers on each call, so a second set-up would handle every message
        // twice.
        if (isViewSetUp)
            return;
        isViewSetUp = true;
        MemberSite.Prepare(webView, HandleRecieveMessage);
        webView.AddScheme(MemberSite.ExternalScheme);
        LoginCookies.Restore(webView);
    }

    public string GetUrl() => Utils.GenOauthUrl(oauthEndpoint, Utils.RedirectUrl);

    public void Login() => OpenOuathLoginPage();

    public void OpenOuathLoginPage()
    {
        var address = $"{GetUrl()}{MemberSite.LanguageArgument}&version={AppSettings.Version}&platform={PlatformName}";
        browserHint.IsVisible = IsCustomTabAvailable;
        if (IsCustomTabAvailable)
        {
            // Brings the login button back behind the tab, so that a user who closes the tab can
            // start again.
            CancelLogin();
            Host.Browser.OpenCustomTab(address);
            return;
        }

        contentGroup.SetShown(false);
        busy.IsVisible = false;
        pageGroup.IsVisible = true;
        webView.Load(address);
    }

    public void HandleClose() => DetectLanguage.Choose(
            new Alert("ログインを中断しますか？", "ログインを中断すると採寸機能をご利用することができません。", "ログインを中断する", "続ける"),
            new Alert("Cancel Login？", "If you do not login, you will not be able to use Zelvanto.", "Cancel Login", "Resume"))
        .Show(Routines, CancelLogin);

    public void CancelLogin()
    {
        closeButton.CloseButton();
        webView.Load("");
        busy.IsVisible = false;
        contentGroup.SetShown(true);
        loginButton.Focus();
    }

    public void HandleRecieveMessage(BrowserView view, BrowserMessage message)
    {
        // Link messages come from the script that MemberSite runs in the page. Any other message
        // counts as a login return only with a code and an accepted state; the rest are ignored.
        if (message.Scheme == MemberSite.ExternalScheme)
            OpenOutside(message.Args["path"]);
        else if (message.Args["code"] is { } code && Utils.AcceptState(message.Args["state"]))
            Routines.Run(() => FinishLogin(view, code));
    }

    public void OnCompleteGetToken() => ChangeSceneUtil.GotoZelvantoShowCaseHome();

    public void HandleGetStore(long code, string text, WebReply request) =>
        ShopLookup.HandleReply(_shopCode, text, request, Routines, onRefused: ChangeSceneUtil.GotoZelvantoShowCaseHome);

    public int GetKeyboardSize() => (int)webView.KeyboardHeight;

    protected override void OnFirstFrame()
    {
        // This branch returns before SaveDeeplinkAwake is touched, so a pending shop is kept until
        // the screen is next shown with a token.
        if (CheckNeedLogin())
        {
            Routines.Run(BeginLogin);
            return;
        }

        ShowBusy("");
        if (Host.Store.Load(SaveKeyNames.SaveDeeplinkAwake, false))
            LookUpShop();
        else
            ChangeSceneUtil.GotoZelvantoShowCaseHome();
        // Cleared once it has been read, so a shop link is followed a single time.
        Host.Store.Save(SaveKeyNames.SaveDeeplinkAwake, false);
    }

    private async Task BeginLogin()
    {
        ShowBusy(DetectLanguage.Choose("ログインページを開いています…", "Opening the login page…"));
        await ForceWaitSafeMode();
        SetUpWebView();
        OpenOuathLoginPage();
    }

    private async Task FinishLogin(BrowserView view, string code)
    {
        ShowBusy(DetectLanguage.Choose("ログインしています…", "Logging in…"));
        // Comes before the exchange, whose success leaves this screen and its view.
        await LoginCookies.Save(view);
        CodeExchange.Start(Routines, code, OnCompleteGetToken, onFailed: CancelLogin);
    }

    private void LookUpShop()
    {
        ShowBusy(DetectLanguage.Choose("お店の情報を取得しています…", "Looking up the shop…"));
        _shopCode = Host.Store.Load(SaveKeyNames.SaveShopCode, "Default");
        var m_httpRequest = new HttpRequest(Routines);
        m_httpRequest.GetStoreComplete += HandleGetStore;
        m_httpRequest.GetStore(_shopCode);
    }

    // The page chooses the target, and other schemes would start programs or open local files.
    private void OpenOutside(string? target)
    {
        // A null or malformed target fails to parse and is dropped silently. Uri gives the scheme
        // in lower case, so "HTTPS:" matches the list too.
        if (Uri.TryCreate(target, UriKind.Absolute, out var link) && ExternalLinkSchemes.Contains(link.Scheme))
            Host.Browser.OpenUrl(target);
    }

    private void ShowBusy(string text)
    {
        contentGroup.SetShown(false);
        pageGroup.IsVisible = false;
        busy.Text = text;
        busy.IsVisible = true;
    }
}
