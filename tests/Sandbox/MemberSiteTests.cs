/*
 * Tests the web pages on which a member changes the name or mail address or withdraws. AddressOf
 * gets a one-time challenge for the signed-in account and builds the page address from it; Submit
 * then posts a field together with the ticket found in the page that was last shown. The tests
 * combine the two to check reuse, expiry, escaping and what a withdrawal deletes. A page has to be
 * fetched before it can be submitted, since the ticket comes from its HTML.
 */
using System.Net;
using System.Text.RegularExpressions;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Sandbox;

public sealed partial class MemberSiteTests : IAsyncDisposable
{
    private const string NamePage = "/user/me/display_name?user_edit_challenge=";
    private const string MailPage = "/user/me/account?user_edit_challenge=";
    private const string WithdrawalPage = "/withdrawal?withdrawal_challenge=";

    private readonly SandboxClient client = new();

    public MemberSiteTests() => client.SignIn(SandboxAccount.Demo);

    private AccountView Demo => client.Server.Account(SandboxAccount.Demo);

    public ValueTask DisposeAsync() => client.DisposeAsync();

    /// <summary>
    /// The name goes back in the app link, percent-encoded so that its space, ampersand and plus
    /// survive; the mail link carries only the type.
    /// </summary>
    [Theory]
    [InlineData(NamePage, "display_name", " ", "森 花&+", "user/complete?type=change_display_name&display_name=%E6%A3%AE%20%E8%8A%B1%26%2B")]
    [InlineData(MailPage, "mail_address", "Hana <a@example.com>", "a@example.com", "user/complete?type=change_mail")]
    public async Task A_page_opens_once_asks_again_after_bad_input_and_returns_to_the_app(
        string page, string field, string bad, string good, string appLink)
    {
        var address = await AddressOf(page);
        var form = await client.Get(address);
        Assert.Contains("保存する", WebUtility.HtmlDecode(form.Text));
        // The first request used up the address, so opening it again is forbidden even though the
        // form has not been sent.
        Assert.Equal(HttpStatusCode.Forbidden, (await client.Get(address)).Status);

        var again = await Submit(address, form, field, bad);
        Assert.Contains("role=\"alert\"", again.Text);
        // The ticket comes from the page with the error, not from the first one, so a mistake does
        // not cost the member the challenge.
        Assert.Equal("zelvanto-app://app/" + appLink, (await Submit(address, again, field, good)).Location);
        Assert.Equal(HttpStatusCode.Forbidden, (await Submit(address, again, field, "b@example.com")).Status);
        Assert.Equal(good, (string?)(await client.GetUser()).Json["success"]![field]);
    }

    [Fact]
    public async Task A_name_is_never_markup()
    {
        var address = await AddressOf(NamePage);
        await Submit(address, await client.Get(address), "display_name", "\"><script>");

        Assert.Contains("value=\"&quot;&gt;&lt;script&gt;\"", (await client.Get(await AddressOf(NamePage))).Text);
    }

    [Fact]
    public async Task Leave_to_edit_is_no_leave_to_withdraw_and_does_not_last()
    {
        var (name, mail) = (await AddressOf(NamePage), await AddressOf(MailPage));
        // The challenge stays the same and only the path and parameter name change, so a refusal
        // shows that a challenge is tied to its purpose.
        var withdrawal = name.Replace(NamePage, WithdrawalPage);
        Assert.Equal(HttpStatusCode.Forbidden, (await client.Get(withdrawal)).Status);
        Assert.Equal(HttpStatusCode.Forbidden, (await Submit(withdrawal, await client.Get(name), "confirm", "yes")).Status);

        // The mail page has not been opened yet, so age alone is the reason for this refusal.
        client.Clock.Advance(TimeSpan.FromMinutes(11));
        Assert.Equal(HttpStatusCode.Forbidden, (await client.Get(mail)).Status);
    }

    [Fact]
    public async Task A_withdrawal_removes_that_account_alone_and_the_demo_begins_afresh()
    {
        var other = client.SignIn(SandboxAccount.New);
        // The demo account signs in last, so the client's access token belongs to it for the steps
        // that follow.
        var tokens = client.SignIn(SandboxAccount.Demo);
        var before = Demo.EstimationIds;
        await client.Share(before[0]);

        var address = await AddressOf(WithdrawalPage);
        // An empty confirmation shows the page again and deletes nothing, as the share that is
        // still there proves.
        var unconfirmed = await Submit(address, await client.Get(address), "confirm", "");
        Assert.Single(Demo.Shares);
        Assert.Equal("zelvanto-app://app/withdrawal/complete", (await Submit(address, unconfirmed, "confirm", "yes")).Location);

        await client.Restart();
        Assert.Null(Demo.User);
        // This signs in on the server directly, so the client keeps the token from before the
        // withdrawal and the next check tests that old token.
        client.Server.SignIn(SandboxAccount.Demo);
        Assert.Equal(HttpStatusCode.Unauthorized, (await client.GetUser()).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await client.Refresh(tokens)).Status);
        Assert.Equal(HttpStatusCode.OK, (await client.Refresh(other)).Status);
        Assert.Empty(Demo.Shares);
        // The new history is as long as the old one and shares no id with it.
        Assert.Equal(before.Count, Demo.EstimationIds.Except(before).Count());
    }

    [GeneratedRegex("name=\"ticket\" value=\"([^\"]+)\"")]
    private static partial Regex Ticket();

    private async Task<string> AddressOf(string page)
    {
        var (path, key) = page == WithdrawalPage
            ? ("/api/withdrawal/challenge", "withdrawal_challenge")
            : ("/api/user/me/challenge", "user_edit_challenge");
        // The request is sent with the client's current access token, which decides whose
        // challenge it is.
        var challenge = (await client.Post(client.Server.LoginAddress + path)).Json["success"]![key];
        return $"{client.Server.LoginAddress}{page}{challenge}&lang=ja";
    }

    /// <summary>
    /// If the page holds no ticket, the match fails and an empty one is sent.
    /// </summary>
    private Task<Answer> Submit(string address, Answer form, string field, string value) =>
        client.Post(address, ("ticket", Ticket().Match(form.Text).Groups[1].Value), (field, value));
}
