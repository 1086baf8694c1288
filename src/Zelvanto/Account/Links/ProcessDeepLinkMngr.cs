using Zelvanto.Oauth;

namespace Zelvanto.Account;

/// <summary>Routes the address that launched the app, and every later one, by its form. It lasts for the run.</summary>
public sealed class ProcessDeepLinkMngr
{
    private const string NotLookedUp = "none";

    private readonly AppHost host = AppHost.Current;

    public static ProcessDeepLinkMngr Instance => AppHost.Current.RunState<ProcessDeepLinkMngr>();

    /// <summary>The last address handled.</summary>
    public string deeplinkURL { get; private set; } = "[none]";

    /// <summary>Cleared by a screen that takes the login return itself, since a state is accepted only once.</summary>
    public bool HandlesLogin { get; set; } = true;

    public void onDeepLinkActivated(string url)
    {
        deeplinkURL = url;
        var query = AppLink.QueryOf(url);

        if (AppLink.HasForm(url, AppLink.LoginReturn) && query["code"] is { } code)
        {
            if (HandlesLogin && Utils.AcceptState(query["state"]))
                HandleLogin(code);
        }
        else if (AppLink.HasForm(url, AppLink.NameChanged) && query["display_name"] is { } displayName)
            HandleUserNameSetting(displayName);
        else if (AppLink.HasForm(url, AppLink.AnyChange))
            HandleChangeEmail();
        else if (AppLink.HasForm(url, AppLink.Withdrawn))
            HandleWithdraw();
        else if (query["qr"] is { } shopCode)
            HandleShop(shopCode);
        else
            host.Log.Debug("id情報が存在してない");
    }

    public void HandleLogin(string code) => CodeExchange.Start(host.Routines, code, OnCompleteGetToken);

    public void OnCompleteGetToken() => ChangeSceneUtil.GotoZelvantoShowCaseHome();

    public void HandleUserNameSetting(string displayName) => SettingUsernameController.Complete(
        displayName, host.Store.Load(SaveKeyNames.BoforeSceneSetting, SettingUsernameController.BoforeScene.QR));

    public void HandleChangeEmail() => ChangeSceneUtil.GotoSetting();

    /// <summary>Any web page can open this link, so it counts only after a withdrawal was begun here.</summary>
    public void HandleWithdraw()
    {
        if (Withdrawal.IsUnderWay)
            Withdrawal.Complete();
        else
            host.Log.Debug("A withdrawal link came, but no withdrawal was begun.");
    }

    internal void Start()
    {
        host.DeepLinks.Activated += onDeepLinkActivated;
        if (host.DeepLinks.LaunchAddress.Length > 0)
            onDeepLinkActivated(host.DeepLinks.LaunchAddress);
    }

    // The login screen looks the shop up, once the start-up checks have passed.
    private void HandleShop(string shopCode)
    {
        host.Store.Save(SaveKeyNames.SaveDeeplinkAwake, true);
        AppDataManager.SetShopData(shopCode, NotLookedUp, NotLookedUp);
        ChangeSceneUtil.GotoSplashScreenCheck();
    }
}
