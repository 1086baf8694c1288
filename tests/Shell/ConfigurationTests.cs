/*
 * Checks how Configuration.Read builds the settings from a lookup function: null falls back to the
 * built-in value, and a malformed value raises a FormatException that names its variable.
 */
using Zelvanto.Shell;

namespace Zelvanto.Tests.Shell;

public class ConfigurationTests
{
    /// <summary>
    /// A complete, valid set. xUnit creates a new instance for each case, so the theory can spoil
    /// one entry without affecting the others.
    /// </summary>
    private readonly Dictionary<string, string> environment = new()
    {
        ["ZELVANTO_OAUTH_DOMAIN"] = "https://auth.example/",
        ["ZELVANTO_API_DOMAIN"] = "http://127.0.0.1:8080/v1",
        ["ZELVANTO_LOGIN_DOMAIN"] = "https://login.example",
        ["ZELVANTO_DASHBOARD_DOMAIN"] = "https://shops.example",
        ["ZELVANTO_CLIENT_ID"] = "ABCDEFGHIJKLMNOPQR234567",
        ["ZELVANTO_MEASUREMENT_ID"] = "MEASURE1",
    };

    [Fact]
    public void The_environment_overrides_the_built_in_values()
    {
        var builtIn = Configuration.Read(_ => null);
        var given = Configuration.Read(environment.GetValueOrDefault);

        Assert.Equal((false, true), (builtIn.HasServers, given.HasServers));
        // The trailing slash of the given domain is dropped. The support address is not in the
        // set, so it stays the built-in one.
        Assert.Equal(("https://auth.example", builtIn.SupportAddress), (given.OauthDomain, given.SupportAddress));
    }

    /// <summary>
    /// Plain http is refused here for a named host, although the valid set uses it for the loopback
    /// address. An empty value is refused as well and does not fall back.
    /// </summary>
    [Theory]
    [InlineData("ZELVANTO_API_DOMAIN", "")]
    [InlineData("ZELVANTO_API_DOMAIN", "http://api.example")]
    [InlineData("ZELVANTO_API_DOMAIN", "api.example")]
    [InlineData("ZELVANTO_LOGIN_DOMAIN", "https://login.example/?a=b")]
    [InlineData("ZELVANTO_CLIENT_ID", "short")]
    [InlineData("ZELVANTO_MEASUREMENT_ID", "measure1")]
    [InlineData("ZELVANTO_SUPPORT_ADDRESS", "nobody")]
    public void A_missing_or_malformed_value_is_refused_by_name(string name, string value)
    {
        environment[name] = value;

        Assert.Contains(name, Assert.Throws<FormatException>(() => Configuration.Read(environment.GetValueOrDefault)).Message);
    }
}
