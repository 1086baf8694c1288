namespace Zelvanto.Oauth;

/// <summary>Exchanges the code of a login return for tokens.</summary>
public sealed class AccessTokenRequest
{
    /// <summary><paramref name="onError"/> follows a refusal, <paramref name="onHttpError"/> a missing or useless answer.</summary>
    public void GetToken(Routines caller, string code, Action? onComplete, Action? onHttpError = null, Action? onError = null) =>
        caller.Run(async () =>
        {
            var reply = await AppHost.Current.Web.Send(TokenEndpoint.Post(Utils.GenTokenForm(code, Utils.RedirectUrl)), caller);
            if (TokenEndpoint.TokenOf(reply) is not { } token)
            {
                (reply.IsHttpError ? onError : onHttpError)?.Invoke();
                return;
            }

            AppDataManager.SetUserToken(token);
            MainService.Instance.ForgetAccount();
            onComplete?.Invoke();
        });
}
