/*
 * Sends GetMailAddress first, asks for an edit challenge only if that reply holds a user record,
 * and opens the mail page with the challenge; a failed request or an unusable reply ends in
 * ShowFailure.
 */
using Zelvanto.Platform.Web;

namespace Zelvanto.Account;

/// <summary>Changes the mail address.</summary>
[Screen("SettingMail")]
public sealed class SettingMailController()
    : UserEditPageController(DetectLanguage.Choose("メールアドレス", "Email address"), "/user/me/account?user_edit_challenge=")
{
    /// <summary>
    /// The message is not read: whatever the page reports, the settings menu follows.
    /// </summary>
    public override void HandleRecieveMessage(BrowserView view, BrowserMessage message) => ChangeSceneUtil.GotoSetting();

    protected override void SendFirstRequest() => m_HttpRequest.GetMailAddress(HandleSucceedGetMailAddress, HandleFailedGetMailAddress);

    private void HandleSucceedGetMailAddress(string text) =>
        RequestChallenge(text, HandleSucceesPostMailAddress, HandleFailedPostMailAddress);

    private void HandleSucceesPostMailAddress(string text) => OpenEditPage(text);

    private void HandleFailedGetMailAddress(string error) => ShowFailure(error);

    private void HandleFailedPostMailAddress(string error) => ShowFailure(error);
}
