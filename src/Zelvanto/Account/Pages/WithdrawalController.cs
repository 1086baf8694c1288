/*
 * Fetches a withdrawal challenge in a single request, without reading the user record first, and
 * hands it to the base class to open the page. Opening the page stores a mark that a withdrawal
 * has begun. The saved data goes only later, in Withdrawal.Complete, once the page navigates to
 * the matching address.
 */
using Zelvanto.Platform.Web;

namespace Zelvanto.Account;

/// <summary>Withdraws the account. Only the member site's word completes it.</summary>
[Screen("Withdrawal")]
public sealed class WithdrawalController()
    : AccountPageController(DetectLanguage.Choose("退会", "Delete account"), "/withdrawal?withdrawal_challenge=")
{
    public static ChallengeResponse? SerializeResponce(string text) => Json.Read<ChallengeResponse>(text);

    public override void HandleRecieveMessage(BrowserView view, BrowserMessage message)
    {
        // Other messages are ignored and leave the page open.
        if (AppLink.HasForm(message.Address, AppLink.Withdrawn))
            Withdrawal.Complete();
    }

    public override void OnClickCloseButton() => HandleClickCloseButton();

    public void HandleClickCloseButton() => ChangeSceneUtil.GotoSetting();

    protected override void SendFirstRequest() =>
        m_HttpRequest.GetWithdrawalChallenge(HandleSucceedWithdrawalChallenge, HandleFailedWithdrawalChallenge);

    /// <summary>
    /// Not reached when the challenge is missing, so a failed start leaves no mark.
    /// </summary>
    protected override void OnPageOpened() => Withdrawal.Begin();

    /// <summary>
    /// A null at any level becomes a null challenge, which OpenPage turns into a failure.
    /// </summary>
    private void HandleSucceedWithdrawalChallenge(string text) => OpenPage(SerializeResponce(text)?.success?.withdrawal_challenge);

    private void HandleFailedWithdrawalChallenge(string error) => ShowFailure(error);

    /// <summary>The reply with the challenge.</summary>
    public sealed class ChallengeResponse
    {
        public ChallengeCode? success;
    }

    /// <summary>Opens the withdrawal page once.</summary>
    public sealed class ChallengeCode
    {
        public string withdrawal_challenge = "";
    }
}
