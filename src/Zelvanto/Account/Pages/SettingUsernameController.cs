using Zelvanto.Platform.Web;

namespace Zelvanto.Account;

/// <summary>Changes the display name, for the settings menu or on the way to a share.</summary>
[Screen("SettingUsername")]
public sealed class SettingUsernameController()
    : UserEditPageController(DetectLanguage.Choose("ユーザー名", "User name"), "/user/me/display_name?user_edit_challenge=")
{
    /// <summary>Where the change was begun, and so where it returns.</summary>
    public enum BoforeScene
    {
        Setting = 0,
        QR = 1,
    }

    public BoforeScene scene { get; private set; }

    /// <summary>The member site has taken the new name.</summary>
    public static void Complete(string displayName, BoforeScene origin)
    {
        AppDataManager.SetDisplayname(displayName);
        if (origin == BoforeScene.Setting)
            ChangeSceneUtil.GotoSetting();
        else
            ChangeSceneUtil.GotoQREstimation_Action_Share();
    }

    /// <summary>Saved too, because a page in the custom tab returns through the deep-link router.</summary>
    public void ReturnTo(BoforeScene origin) => Host.Store.Save(SaveKeyNames.BoforeSceneSetting, scene = origin);

    public override void HandleRecieveMessage(BrowserView view, BrowserMessage message)
    {
        if (message.Args["display_name"] is { } displayName)
            Complete(displayName, scene);
    }

    public override void OnClickCloseButton()
    {
        if (scene == BoforeScene.Setting)
            ChangeSceneUtil.GotoSetting();
        else
            ChangeSceneUtil.GotoQREstimationFromNaming();
    }

    protected override void SendFirstRequest() => m_HttpRequest.GetDisplayname(HandleSucceedGetDisplayName, HandleFailedGetDisplayName);

    private void HandleSucceedGetDisplayName(string text) =>
        RequestChallenge(text, HandleSucceesPostUserName, HandleFailedPostDisplayname);

    private void HandleSucceesPostUserName(string text) => OpenEditPage(text);

    private void HandleFailedGetDisplayName(string error) => ShowFailure(error);

    private void HandleFailedPostDisplayname(string error) => ShowFailure(error);
}
