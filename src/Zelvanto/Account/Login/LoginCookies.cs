/*
 * Keeps three cookies between embedded logins: Save reads them from the view once a login has
 * returned, and Restore puts them into a new view before its first page loads.
 */
using Zelvanto.Oauth;
using Zelvanto.Platform.Web;

namespace Zelvanto.Account;

/// <summary>Carries the authorisation server's cookies from one embedded login to the next.</summary>
internal static class LoginCookies
{
    private const string Session = "oauth2_authentication_session";
    private const string Csrf = "oauth2_authentication_csrf";
    private const string ConsentCsrf = "oauth2_consent_csrf";

    public static void Restore(BrowserView view)
    {
        if (AppHost.Current.Store.Load<CookieData>(AppSettings.saveCookieDataKey) is not { } saved)
            return;
        Set(Session, saved.authenticationSession);
        Set(Csrf, saved.authenticationCsrf);
        Set(ConsentCsrf, saved.consentCsrf);

        void Set(string name, string value)
        {
            // Save reads the oauth domain only, but each value is set for the login domain as
            // well, so both hosts receive the same cookies.
            view.SetCookie(AppSettings.oauthDomain, name, value);
            view.SetCookie(AppSettings.loginDomain, name, value);
        }
    }

    public static async Task Save(BrowserView view)
    {
        // Read one after another; nothing is stored until the third has arrived.
        var cookies = new CookieData(await Get(Session), await Get(Csrf), await Get(ConsentCsrf));
        AppHost.Current.Store.Save(AppSettings.saveCookieDataKey, cookies);

        Task<string> Get(string name) => view.GetCookie(AppSettings.oauthDomain, name);
    }
}
