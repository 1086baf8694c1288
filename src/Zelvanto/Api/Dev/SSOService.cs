namespace Zelvanto.Api;

/// <summary>Opens an address in the system's browser, whose logins it shares.</summary>
public sealed class SSOService
{
    public void OpenURL(string url) => AppHost.Current.Browser.OpenCustomTab(url);
}
