/*
 * Covers the login from the code challenge and the address with its state to the exchange of the
 * code for a token. The state is held statically by Utils, so the calls to GenOauthUrl and
 * AcceptState depend on their order. The exchange is played against the sandbox server with a
 * prepared reply.
 */
using Zelvanto.Oauth;
using Zelvanto.Platform.Widgets;
using Zelvanto.Sandbox;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Oauth;

public class CodeExchangeTests
{
    [Fact]
    public void The_challenge_is_that_of_the_standard_s_own_example() => Assert.Equal(
        "E9Melhoa2OwvFrEMTJguCHaoeK1t8URWbuGJSstw-cM", Utils.GenCodeChallenge("dBjftJeZ4CVP-mB92K27uhbUJU1p1r_wW1gFWFOEjXk"));

    [AvaloniaFact]
    public async Task Only_the_state_of_the_last_address_is_accepted_and_only_once()
    {
        await using var app = await TestApp.SignedIn();
        Assert.False(Utils.AcceptState(""));

        Utils.GenOauthUrl("https://a.example/entry", Utils.RedirectUrl);
        var earlier = Utils.lastState;
        var address = Utils.GenOauthUrl("https://a.example/entry", Utils.RedirectUrl);
        var state = Utils.lastState;

        // The challenge has 43 characters because a SHA-256 hash of 32 bytes takes that many in
        // base64url without padding.
        Assert.Matches(
            $@"^https://a\.example/entry\?client_id={SandboxServer.ClientId}&redirect_uri=zelvanto-app%3A%2F%2Fapp%2Fauth%2Fcallback"
            + $@"&state={state}&nonce=[a-z0-9]{{16}}&code_challenge=[\w-]{{43}}$", address);
        // Select asks in this order: the earlier state was replaced by the second address, the
        // current one passes, and its repetition fails because it is used up. The first refusal
        // must not use up the valid state.
        Assert.Equal([false, true, false, false], new[] { earlier, state, state, "" }.Select(Utils.AcceptState));
    }

    [AvaloniaTheory]
    [InlineData("""{"access_token": "new"}""", 200, "complete")]
    [InlineData("""{"token_type": "bearer"}""", 200, "unanswered")]
    [InlineData("""{"access_token": "new"}""", 400, "refused")]
    public async Task Only_a_reply_with_a_token_replaces_the_account(string reply, int status, string expected)
    {
        await using var app = await TestApp.SignedIn();
        app.Sandbox.Faults.Set("/oauth2/token", Fault.Body(reply, status));
        // The cached estimation and the saved picture belong to the former account, so they must
        // go when it is replaced and stay when it is not.
        GlobalObject.Instance._estimationCashString = "{}";
        SpriteLoader.Save("e1front", Sprites.Find("Logo")!);
        var calls = new List<string>();

        new AccessTokenRequest().GetToken(
            app.Host.Routines, "code", () => calls.Add("complete"), () => calls.Add("unanswered"), () => calls.Add("refused"));
        await app.Step();

        var isReplaced = expected == "complete";
        // Comparing the whole list also catches a second callback after the right one.
        Assert.Equal([expected], calls);
        Assert.Equal(isReplaced, AppDataManager.GetUserToken()!.access_token == "new");
        Assert.Equal(isReplaced, GlobalObject.Instance._estimationCashString is null);
        Assert.Equal(isReplaced, SpriteLoader.Load("e1front") is null);
    }
}
