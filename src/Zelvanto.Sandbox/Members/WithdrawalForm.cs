/*
 * Shows the confirmation and deletes the account once the box is ticked. It replaces the default
 * challenge and ticket kinds of IMemberForm, so a secret for editing can neither open nor submit
 * this page.
 */
namespace Zelvanto.Sandbox;

/// <summary>Removes an account with all its data, and ends its logins.</summary>
internal sealed class WithdrawalForm(Accounts accounts, Grants grants) : IMemberForm
{
    private const string Field = "confirm";

    public string ChallengeKey => MemberApi.WithdrawalChallengeKey;

    public GrantKind Challenge => GrantKind.WithdrawalChallenge;

    public GrantKind Ticket => GrantKind.WithdrawalForm;

    public FormView Describe(Page page, UserRecord user, Call? refused) => new(
        page.Text("Delete your account", "退会の手続き"),
        page.Text(
            "Your measurements, your photos and everything you shared with shops will be deleted.",
            "採寸結果、写真、お店にシェアしたデータは、すべて削除されます。"),
        Html.Of($"""
            <label class="check">
              <input type="checkbox" name="{Field}" value="yes" autofocus>
              {page.Text("I understand that this cannot be undone", "元に戻せないことを確認しました")}
            </label>
            """),
        page.Text("Tick the box to go on.", "続けるには、チェックを入れてください。"),
        Html.Of($"""<button class="danger">{page.Text("Delete account", "退会する")}</button>"""));

    public string? Submit(Call call, Account account)
    {
        // Browsers leave an unticked checkbox out of the form, so the field is then not "yes" and
        // the page comes back with its complaint.
        if (call.Field(Field) != "yes")
            return null;
        accounts.Remove(account);
        // Grants of all kinds go with the account. An access token left behind would make Guard
        // open the account afresh at the next call.
        grants.Revoke(grant => grant.Account == account.Name);
        return AppLinks.Withdrawn;
    }
}
