using System.Collections.Specialized;
using System.Text;
using System.Web;

namespace Zelvanto.Account;

/// <summary>The addresses of the app's own schemes: their forms and their query.</summary>
public static class AppLink
{
    public const string LoginReturn = "://app/auth/callback";
    public const string NameChanged = "://app/user/complete?type=change_display_name";
    public const string AnyChange = "://app/user/complete?type=change_";
    public const string Withdrawn = "://app/withdrawal/complete";

    public static bool HasForm(string address, string form) =>
        AppSettings.Schemes.Any(scheme => address.StartsWith(scheme + form, StringComparison.Ordinal));

    /// <summary>Names compare without regard to case, and a repeated one yields its values joined by commas.</summary>
    public static NameValueCollection QueryOf(string address)
    {
        var table = new NameValueCollection(StringComparer.OrdinalIgnoreCase);
        ParseQueryString(address, Encoding.UTF8, table);
        return table;
    }

    public static void ParseQueryString(string query, Encoding encoding, NameValueCollection result)
    {
        if (query.Split('?', 2) is [_, var pairs])
            result.Add(HttpUtility.ParseQueryString(pairs, encoding));
    }
}
