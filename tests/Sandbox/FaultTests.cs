/*
 * Drives the sandbox's fault switchboard through real HTTP requests: which fault is chosen, how
 * often it applies, and how requests are held back. The tests set faults on the running server,
 * send user requests and look at the answer or the exception. Held requests are followed through
 * HeldCount and NextChange, so the tests wait for the server's state and not for real time.
 */
using System.Net;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Sandbox;

public sealed class FaultTests : IAsyncDisposable
{
    private readonly SandboxClient client = new();

    public FaultTests() => client.SignIn(SandboxAccount.New);

    private Faults Faults => client.Server.Faults;

    public ValueTask DisposeAsync() => client.DisposeAsync();

    [Fact]
    public async Task The_latest_matching_fault_answers_until_it_is_used_up()
    {
        // Later settings win if they match. The last two do not match GET /api/user/me, one by
        // method and one by path, so the answers are the redirect, the garbage and then the 500,
        // which has no limit.
        Faults.Set("*", Fault.Status(500));
        Faults.Set("GET /api/*/me", Fault.Body("garbage"), times: 1);
        Faults.Set("/api/user/me", Fault.Redirect("http://example.com/"), times: 1);
        Faults.Set("POST /api/user/me", Fault.Status(418));
        Faults.Set("/user/me", Fault.Status(418));

        Assert.Equal("http://example.com/", (await client.GetUser()).Location);
        Assert.Equal("garbage", (await client.GetUser()).Text);
        Assert.Equal(HttpStatusCode.InternalServerError, (await client.GetUser()).Status);
        Faults.Clear();
        Assert.Equal(HttpStatusCode.OK, (await client.GetUser()).Status);
        Assert.Equal(4, client.Server.Requests.Count);
    }

    [Fact]
    public async Task A_broken_connection_fails_exactly_one_request()
    {
        foreach (var fault in new[] { Fault.Drop, Fault.CutOff, Fault.Drop })
        {
            Faults.Set("*", fault, times: 1);
            await Assert.ThrowsAsync<HttpRequestException>(() => client.GetUser());
            // The second request shows that the fault was used up and that the server still
            // answers after the broken connection.
            Assert.Equal(HttpStatusCode.OK, (await client.GetUser()).Status);
        }
    }

    [Fact]
    public async Task A_late_request_is_counted_until_the_clock_reaches_it()
    {
        Faults.Set("*", Fault.Late(TimeSpan.FromSeconds(5)));
        var request = client.GetUser();
        // The clock may move only once the server holds the request; otherwise the five seconds
        // would be counted from a later time.
        await UntilHeld(1);

        client.Clock.Advance(TimeSpan.FromSeconds(4.9));
        Assert.Equal(1, Faults.HeldCount);
        client.Clock.Advance(TimeSpan.FromSeconds(0.1));
        Assert.Equal(0, Faults.HeldCount);
        Assert.Equal(HttpStatusCode.OK, (await request).Status);
    }

    [Fact]
    public async Task A_request_that_is_never_answered_ends_with_its_client_or_the_server()
    {
        using var giveUp = new CancellationTokenSource();
        Faults.Set("*", Fault.Never);
        var (impatient, patient) = (client.GetUser(giveUp.Token), client.GetUser());
        await UntilHeld(2);

        // Only the first request carries the token, so cancelling brings the held count from two
        // to one and leaves the other for the server's shutdown to end.
        giveUp.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => impatient);
        await UntilHeld(1);
        await client.Server.DisposeAsync();
        await Assert.ThrowsAsync<HttpRequestException>(() => patient);
    }

    private async Task UntilHeld(int count)
    {
        // The task is taken before the count is read, so a change that comes between the two still
        // completes it and the wait cannot miss it.
        for (var change = Faults.NextChange; Faults.HeldCount != count; change = Faults.NextChange)
            await change;
    }
}
