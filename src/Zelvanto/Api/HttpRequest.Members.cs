/*
 * Sends the member site's requests for the user record, its challenges and the withdrawal
 * challenge. Each public method starts its private counterpart as a routine of owner; that one
 * builds the request and passes it to the callback form of Complete. Complete waits for Send,
 * which may refresh the token and repeat the request, then sets resultText and calls one of the
 * callbacks. Neither is called when the refresh is rejected, because the expiry alert takes over.
 */
using Zelvanto.Platform.Web;
using Callback = System.Action<string>;

namespace Zelvanto.Api;

// The member site. The first callback receives the body, the second the error's description.
public sealed partial class HttpRequest
{
    public void GetDisplayname(Callback? onSucceed, Callback? onFailed) =>
        owner.Run(() => ExecGetDisplayname(onSucceed, onFailed));

    public void GetMailAddress(Callback? onSucceed, Callback? onFailed) =>
        owner.Run(() => ExecGetMailAddress(onSucceed, onFailed));

    public void PostDisplaynameChallenge(Callback? onSucceed, Callback? onFailed) =>
        owner.Run(() => ExecPostDisplaynameChallenge(onSucceed, onFailed));

    public void PostMailAddressChallenge(Callback? onSucceed, Callback? onFailed) =>
        owner.Run(() => ExecPostMailAddressChallenge(onSucceed, onFailed));

    public void GetWithdrawalChallenge(Callback? onSucceed, Callback? onFailed) =>
        owner.Run(() => EexcGetWithdrawalChallenge(onSucceed, onFailed));

    public void PostPhoneEmailChallenge(Callback? onSucceed, Callback? onFailed) =>
        owner.Run(() => EexcPostPhoneEmailChallenge(onSucceed, onFailed));

    private Task ExecGetDisplayname(Callback? onSucceed, Callback? onFailed) =>
        Complete(WebRequest.Get(AppSettings.loginDomain + "/api/user/me"), onSucceed, onFailed);

    /// <summary>
    /// Verb and address are those of ExecGetDisplayname, so both callers receive the same body and
    /// pick their own field out of it.
    /// </summary>
    private Task ExecGetMailAddress(Callback? onSucceed, Callback? onFailed) =>
        Complete(WebRequest.Get(AppSettings.loginDomain + "/api/user/me"), onSucceed, onFailed);

    private Task ExecPostDisplaynameChallenge(Callback? onSucceed, Callback? onFailed) =>
        Complete(WebRequest.Post(AppSettings.loginDomain + "/api/user/me/challenge"), onSucceed, onFailed);

    private Task ExecPostMailAddressChallenge(Callback? onSucceed, Callback? onFailed) =>
        Complete(WebRequest.Post(AppSettings.loginDomain + "/api/user/me/account"), onSucceed, onFailed);

    /// <summary>
    /// Goes out as a POST, whatever the method name suggests.
    /// </summary>
    private Task EexcGetWithdrawalChallenge(Callback? onSucceed, Callback? onFailed) =>
        Complete(WebRequest.Post(AppSettings.loginDomain + "/api/withdrawal/challenge"), onSucceed, onFailed);

    /// <summary>
    /// Shares its path with the two user record reads; the verb alone tells them apart.
    /// </summary>
    private Task EexcPostPhoneEmailChallenge(Callback? onSucceed, Callback? onFailed) =>
        Complete(WebRequest.Post(AppSettings.loginDomain + "/api/user/me"), onSucceed, onFailed);
}
