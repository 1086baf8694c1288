/*
 * Serves the account pages, one IMemberForm each, through the same two steps. A GET redeems the
 * challenge in the query and shows the form with a new ticket; a POST redeems that ticket and lets
 * the form make its change. Success redirects into the app, refused input shows the form again,
 * and a secret that cannot be redeemed gives the expired page.
 */
using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>The three account pages. A challenge opens a page once, and the form on it carries a ticket that works once too.</summary>
internal sealed class MemberPages(Grants grants, Accounts accounts)
{
    public void Map(Site site)
    {
        Map(site, "/user/me/display_name", new DisplayNameForm(accounts));
        Map(site, "/user/me/account", new MailAddressForm(accounts));
        Map(site, "/withdrawal", new WithdrawalForm(accounts, grants));
    }

    private static IResult Expired(Call call)
    {
        var page = new Page(call);
        return page.Notice(
            StatusCodes.Status403Forbidden,
            page.Text("This page has expired", "ページの有効期限が切れました"),
            page.Text(
                "It can be used only once. Close it and open it again from the app.",
                "このページは一度しか使えません。閉じてから、アプリでもう一度開いてください。"));
    }

    private void Map(Site site, string path, IMemberForm form)
    {
        // Redeeming uses the challenge up, so reloading the same address ends in Expired.
        site.Get(path, call => Redeem(form.Challenge, call.Query(form.ChallengeKey)) is { } account
            ? Show(call, form, account, isRefused: false)
            : Expired(call));
        site.Post(path, call => Redeem(form.Ticket, call.Field("ticket")) is { } account
            ? Submit(call, form, account)
            : Expired(call));
    }

    /// <summary>
    /// The kind has to match as well, so an edit ticket cannot submit the withdrawal page, nor can
    /// a challenge pass for a ticket.
    /// </summary>
    private Account? Redeem(GrantKind kind, string secret) =>
        grants.Redeem(kind, secret) is { } grant ? accounts.Open(grant.Account) : null;

    /// <summary>
    /// The ticket is spent by now even if the input is refused, so Show has to issue another for
    /// the next try.
    /// </summary>
    private IResult Submit(Call call, IMemberForm form, Account account) =>
        form.Submit(call, account) is { } appLink ? Results.Redirect(appLink) : Show(call, form, account, isRefused: true);

    private IResult Show(Call call, IMemberForm form, Account account, bool isRefused)
    {
        var page = new Page(call);
        // Without a refused call the form starts from the stored record instead of from submitted
        // input.
        var view = form.Describe(page, account.User, isRefused ? call : null);

        // The button goes dead once pressed: a double click would find the ticket used, and lose the way back to the app.
        var content = Html.Of($"""
            <p>{view.Introduction}</p>
            <form method="post" onsubmit="this.querySelector('button').disabled = true">
              <input type="hidden" name="ticket" value="{grants.Issue(form.Ticket, account.Name)}">
              {view.Input}
              {(isRefused ? Html.Of($"""<p role="alert">{view.Complaint}</p>""") : Html.Empty)}
              {view.Button}
            </form>
            """);
        return page.Show(view.Title, content, isRefused ? StatusCodes.Status400BadRequest : StatusCodes.Status200OK);
    }
}
