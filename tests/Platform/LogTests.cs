/*
 * Reports failures whose messages carry the same mock secret in different surroundings, so that
 * one search of the output finds a leak from any of them.
 */
using Zelvanto.Platform;

namespace Zelvanto.Tests.Platform;

public class LogTests
{
    [Theory]
    [InlineData("zelvanto-app://app/auth/callback?code=hunter2&state=hunter2")]
    [InlineData("/withdrawal?withdrawal_challenge=hunter2&lang=en")]
    [InlineData("""{"refresh_token": "hunter2"}""")]
    [InlineData("oauth2_authentication_session=hunter2; Path=/")]
    [InlineData("The header hunter2-stored is invalid")]
    public void A_failure_is_reported_with_the_log_off_and_without_its_secret(string message)
    {
        var output = new StringWriter();
        var log = new Log(output);
        // Only the last message needs this: nothing around its value marks it as a secret, so it
        // must be known beforehand.
        log.Conceal("hunter2-stored");
        log.SwitchOff();

        log.Debug("chatter");
        log.Failure(new InvalidOperationException(message));

        Assert.Contains(nameof(InvalidOperationException), output.ToString());
        Assert.DoesNotContain("hunter2", output.ToString());
        Assert.DoesNotContain("chatter", output.ToString());
    }
}
