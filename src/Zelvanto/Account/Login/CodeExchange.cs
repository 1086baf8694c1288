/*
 * Trades an authorisation code for a token and runs onComplete once that succeeds. Both kinds of
 * failure end in the local Fail and differ only in the advice shown.
 */
using Zelvanto.Oauth;

namespace Zelvanto.Account;

/// <summary>The last step of every login. The user is told when it fails.</summary>
internal static class CodeExchange
{
    public static void Start(Routines owner, string code, Action onComplete, Action? onFailed = null)
    {
        new AccessTokenRequest().GetToken(
            owner,
            code,
            onComplete,
            onHttpError: () => Fail(DetectLanguage.Choose("通信環境を確認して、もう一度お試しください。", "Please check your connection and try again.")),
            onError: () => Fail(DetectLanguage.Choose("もう一度ログインしてください。", "Please log in again.")));

        void Fail(string advice)
        {
            // Runs before the alert, so the caller has already restored its screen when the
            // message appears.
            onFailed?.Invoke();
            new Alert(DetectLanguage.Choose("ログインできませんでした", "The login did not succeed"), advice).Show(owner);
        }
    }
}
