/*
 * Exercises the sandbox's shop lookup and its sharing of measurements over HTTP. The demo account
 * is signed in before each test, and a test changes the caller by clearing the token or signing in
 * again. Refusals are read from the JSON body, because an unknown shop still answers with status
 * 200.
 */
using System.Net;
using Zelvanto.Platform.Graphics;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Sandbox;

public sealed class ShopServerTests : IAsyncDisposable
{
    private readonly SandboxClient client = new();

    public ShopServerTests() => client.SignIn(SandboxAccount.Demo);

    private string Shops => client.Server.DashboardAddress + "/api/share/store/";

    public ValueTask DisposeAsync() => client.DisposeAsync();

    [Fact]
    public async Task A_lookup_needs_a_login_and_a_known_code_but_the_icon_needs_neither()
    {
        var shop = (await client.Get(Shops + SandboxServer.ShopCode)).Json["success"]!;
        // The code is an escaped "a/b?". The recorded path must keep the escapes, or the slash
        // would split it into two segments.
        var unknown = await client.Get(Shops + "a%2Fb%3F");
        Assert.Equal((HttpStatusCode.OK, "store_not_found"), (unknown.Status, (string?)unknown.Json["error"]!["code"]));
        Assert.Equal("/api/share/store/a%2Fb%3F", client.Server.Requests[^1].Path);

        client.AccessToken = "";
        Assert.Equal(HttpStatusCode.Unauthorized, (await client.Get(Shops + SandboxServer.ShopCode)).Status);
        Assert.NotNull(PixelImage.Decode((await client.Get((string)shop["icon_url"]!)).Bytes));
    }

    [Fact]
    public async Task The_shop_takes_only_a_named_users_own_finished_measurement_and_holds_it_once()
    {
        var (demo, nameless) = (client.Server.Account(SandboxAccount.Demo), client.Server.Account(SandboxAccount.New));
        // The third id shows that a measurement need not be the newest to be shared; the other id
        // belongs to a different account.
        var (older, foreign) = (demo.EstimationIds[2], nameless.AddEstimation());
        string[] refused =
            ["", foreign, demo.AddEstimation(status: EstimationStatus.Failed), demo.AddEstimation(status: EstimationStatus.InProgress)];

        foreach (var id in refused)
            Assert.Null((await client.Share(id)).Json["success"]);
        // Sharing the same id twice succeeds both times, yet the account ends up with a single
        // share.
        await client.Share(older);
        Assert.Equal(older, (string?)(await client.Share(older)).Json["success"]!["estimation_id"]);
        Assert.Equal([new Share(older, "Hana Mori")], demo.Shares);

        // The measurement refused above as foreign is now the caller's own and finished, which
        // leaves the missing display name as the reason for refusal.
        client.SignIn(SandboxAccount.New);
        Assert.Equal("display_name_required", (string?)(await client.Share(foreign)).Json["error"]!["code"]);
    }
}
