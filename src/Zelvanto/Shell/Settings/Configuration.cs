/*
 * Reads the settings of a run from the environment and the built-in JSON resource, and checks them
 * before a Configuration exists. For each key, Value picks the source, Checked applies the format
 * rule, and Address and BaseAddress supply the rule for addresses. An empty value passes these
 * checks, so a build without servers can still start. The six server keys must be given together
 * or not at all, which Read tests first.
 */
using System.Net.Mail;
using System.Text.Json;

namespace Zelvanto.Shell;

/// <summary>The values of the built-in settings file, each overridden by its ZELVANTO_ variable of the environment.</summary>
public sealed record Configuration
{
    private const string Prefix = "ZELVANTO_";

    /// <summary>
    /// A further server setting belongs here too, or the test for half given servers will overlook
    /// it.
    /// </summary>
    private static readonly string[] ServerKeys =
        ["OAUTH_DOMAIN", "API_DOMAIN", "LOGIN_DOMAIN", "DASHBOARD_DOMAIN", "CLIENT_ID", "MEASUREMENT_ID"];

    public required string OauthDomain { get; init; }

    public required string ApiDomain { get; init; }

    public required string LoginDomain { get; init; }

    public required string DashboardDomain { get; init; }

    public required string ClientId { get; init; }

    public required string MeasurementId { get; init; }

    /// <summary>
    /// OpenMailer puts this unescaped in front of "?subject=", so a question mark in it would begin
    /// the query too early. Comparing the parsed address with the whole text also turns away forms
    /// with a display name.
    /// </summary>
    public required string SupportAddress { get; init; }

    public required string WebSite { get; init; }

    public required string TermsSite { get; init; }

    /// <summary>The maker's hosts besides those of the servers in use: staging, development.</summary>
    public required IReadOnlyList<string> OwnHosts { get; init; }

    /// <summary>
    /// The test addresses may be empty one by one, and unlike the base addresses they may carry a
    /// query.
    /// </summary>
    public required string TestApiAddress { get; init; }

    public required string TestBinAddress { get; init; }

    public required string TestObjAddress { get; init; }

    public required string TestPageAddress { get; init; }

    /// <summary>
    /// One key is enough to ask, since Read lets through either all six or none.
    /// </summary>
    public bool HasServers => OauthDomain.Length > 0;

    /// <exception cref="FormatException">A value is malformed, or the servers are half given. Its message is for the user.</exception>
    public static Configuration Read(Func<string, string?> environment)
    {
        // A key absent from this resource makes GetProperty throw, unless the environment supplies
        // it.
        var builtIn = JsonElement.Parse(TextResources.Load("Settings"));

        var missing = ServerKeys.Where(key => Value(key).Length == 0).Select(key => Prefix + key).ToArray();
        // With 0 or 6 missing the reading goes on; with 1 to 5 it stops and names the variables to
        // set.
        if (missing.Length > 0 && missing.Length < ServerKeys.Length)
            throw new FormatException($"The servers are only half configured: set {string.Join(", ", missing)} too.");

        // The values are checked in the order written, so the message names the first malformed
        // one.
        return new Configuration
        {
            OauthDomain = BaseAddress("OAUTH_DOMAIN"),
            ApiDomain = BaseAddress("API_DOMAIN"),
            LoginDomain = BaseAddress("LOGIN_DOMAIN"),
            DashboardDomain = BaseAddress("DASHBOARD_DOMAIN"),
            ClientId = Checked("CLIENT_ID", "24 characters, each A to Z or 2 to 7",
                id => id.Length == 24 && id.All(c => c is (>= 'A' and <= 'Z') or (>= '2' and <= '7'))),
            MeasurementId = Checked("MEASUREMENT_ID", "8 characters, each A to Z or a digit",
                id => id.Length == 8 && id.All(c => char.IsAsciiLetterUpper(c) || char.IsAsciiDigit(c))),
            SupportAddress = Checked("SUPPORT_ADDRESS", "a mail address",
                text => MailAddress.TryCreate(text, out var mail) && mail.Address == text && !text.Contains('?')),
            WebSite = BaseAddress("WEB_SITE"),
            TermsSite = BaseAddress("TERMS_SITE"),
            OwnHosts = Value("OWN_HOSTS").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries),
            TestApiAddress = Address("TEST_API_ADDRESS"),
            TestBinAddress = Address("TEST_BIN_ADDRESS"),
            TestObjAddress = Address("TEST_OBJ_ADDRESS"),
            TestPageAddress = Address("TEST_PAGE_ADDRESS"),
        };

        // An empty variable counts as unset and the built-in value applies. One of spaces alone is
        // taken, then trimmed to an empty value.
        string Value(string key) =>
            (environment(Prefix + key) is { Length: > 0 } set ? set : builtIn.GetProperty(key).ToString()).Trim();

        // The message names the variable even when the value came from the built-in file.
        string Checked(string key, string expected, Func<string, bool> isValid) =>
            Value(key) is var value && (value.Length == 0 || isValid(value))
                ? value
                : throw new FormatException($"{Prefix}{key} must be {expected}.");

        string Address(string key) => Checked(key, "an https address, or an http one on this machine", IsSafe);

        // Trailing slashes go because callers append paths that begin with one, such as "/entry".
        // A query or fragment would swallow such a path.
        string BaseAddress(string key) => Checked(key, "an https address, or an http one on this machine, without a query",
            text => IsSafe(text) && !text.AsSpan().ContainsAny('?', '#')).TrimEnd('/');
    }

    /// <summary>
    /// Accepts absolute addresses without a user name or password. Plain http passes for a loopback
    /// host such as localhost.
    /// </summary>
    private static bool IsSafe(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.UserInfo.Length == 0
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));
}
