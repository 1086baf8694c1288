using System.Text.RegularExpressions;

namespace Zelvanto.Tests.Support;

/// <summary>Fills in the sandbox's pages as a user in a browser would, and returns the link that leads back to the app.</summary>
public static partial class Visitor
{
    public static Task<string> LogIn(string page) => Submit(page, "account", "demo");

    public static async Task<string> Submit(string page, string field, string value)
    {
        using var browser = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = false });
        var ticket = Ticket().Match(await browser.GetStringAsync(page)).Value;
        using var answer = await browser.PostAsync(page, new FormUrlEncodedContent([new("ticket", ticket), new(field, value)]));
        return answer.Headers.Location?.OriginalString
            ?? throw new InvalidOperationException($"The form was refused: {answer.StatusCode}");
    }

    [GeneratedRegex("""(?<=name="ticket" value=")[^"]+""")]
    private static partial Regex Ticket();
}
