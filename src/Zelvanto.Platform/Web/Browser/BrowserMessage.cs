/*
 * Takes an address apart by plain splitting, not with Uri, so text that is no valid address still
 * parses.
 */
using System.Collections.Specialized;
using System.Web;

namespace Zelvanto.Platform.Web;

/// <summary>A page's navigation to a registered scheme, taken apart as scheme://path?arguments.</summary>
public sealed record BrowserMessage(string Address, string Scheme, string Path, NameValueCollection Args)
{
    public static BrowserMessage Parse(string address)
    {
        var (target, query) = Split(Split(address, '#').Before, '?');
        var (scheme, path) = Split(target, ':');
        return new BrowserMessage(address, scheme, path.TrimStart('/'), HttpUtility.ParseQueryString(query));
    }

    private static (string Before, string After) Split(string text, char mark) =>
        text.Split(mark, 2) is [var before, var after] ? (before, after) : (text, "");
}
