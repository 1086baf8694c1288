using Avalonia.Controls;
using Zelvanto.Api;
using Zelvanto.Platform.Web;

namespace Zelvanto.Account;

/// <summary>Asks the member site for a one-time challenge and opens its page with it, in a custom tab or embedded.</summary>
public abstract partial class AccountPageController : Screen
{
    private readonly string pagePath;
    private bool isViewSetUp;

    /// <param name="pagePath">The page on the member site, up to where its challenge stands.</param>
    protected AccountPageController(string title, string pagePath)
    {
        InitializeComponent();
        titleBar.Title = title;
        this.pagePath = pagePath;
        m_HttpRequest = new HttpRequest(Routines);
    }

    protected HttpRequest m_HttpRequest { get; }

    public void OnClickRetryButton() => Begin();

    public virtual void OnClickCloseButton() => ChangeSceneUtil.GotoSetting();

    /// <summary>The embedded page has navigated to the app's scheme.</summary>
    public abstract void HandleRecieveMessage(BrowserView view, BrowserMessage message);

    public void InitializeWebview()
    {
        if (!isViewSetUp)
            MemberSite.Prepare(webView, HandleRecieveMessage);
        isViewSetUp = true;
    }

    protected override void OnFirstFrame() => Begin();

    protected abstract void SendFirstRequest();

    /// <summary>A reply without a challenge counts as a failure.</summary>
    protected void OpenPage(string? challenge)
    {
        if (string.IsNullOrEmpty(challenge))
        {
            ShowFailure("The reply holds no challenge.");
            return;
        }

        var address = AppSettings.loginDomain + pagePath + Uri.EscapeDataString(challenge) + MemberSite.LanguageArgument;
        if (Host.Browser.IsCustomTabAvailable)
        {
            ShowOnly(inBrowser);
            Host.Browser.OpenCustomTab(address, OnTabClosed);
        }
        else
        {
            InitializeWebview();
            ShowOnly(webView);
            webView.Load(address);
        }
        OnPageOpened();
    }

    protected virtual void OnPageOpened()
    {
    }

    protected void ShowFailure(string error)
    {
        Host.Log.Error("The account page could not be opened: " + error);
        ShowOnly(failure);
    }

    private void Begin()
    {
        ShowOnly(busy);
        SendFirstRequest();
    }

    // A tab also closes when its page has returned by a link, which has already led on.
    private void OnTabClosed()
    {
        if (!Routines.HasEnded)
            ChangeSceneUtil.GotoSetting();
    }

    private void ShowOnly(Control shown)
    {
        foreach (var stage in stages.Children)
            stage.IsVisible = stage == shown;
    }
}
