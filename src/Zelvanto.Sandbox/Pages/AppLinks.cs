/*
 * Builds the addresses by which pages hand control back to the app. LoginPage and TokenEndpoint
 * both compare the client's redirect_uri with LoginReturn, so it has to equal what the app sends.
 */
namespace Zelvanto.Sandbox;

/// <summary>The addresses through which a page returns to the app.</summary>
internal static class AppLinks
{
    public const string LoginReturn = App + "/auth/callback";
    public const string MailChanged = App + "/user/complete?type=change_mail";
    public const string Withdrawn = App + "/withdrawal/complete";

    private const string App = "zelvanto-app://app";

    /// <summary>
    /// The code is Base64Url and needs no escaping; the state comes from the request and may hold
    /// characters such as &amp; or #.
    /// </summary>
    public static string LoggedIn(string code, string state) => $"{LoginReturn}?code={code}&state={Uri.EscapeDataString(state)}";

    public static string NameChanged(string name) =>
        $"{App}/user/complete?type=change_display_name&display_name={Uri.EscapeDataString(name)}";
}
