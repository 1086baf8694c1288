using Zelvanto.Platform.Storage;

namespace Zelvanto.Oauth;

/// <summary>The authorisation server's login cookies, kept for the next login.</summary>
[Secret]
public sealed class CookieData(string authenticationSession, string authenticationCsrf, string consentCsrf)
{
    public string authenticationSession = authenticationSession;
    public string authenticationCsrf = authenticationCsrf;
    public string consentCsrf = consentCsrf;

    public CookieData()
        : this("", "", "")
    {
    }
}
