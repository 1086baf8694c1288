/*
 * Supplies the form and the change behind the mail address page. MemberPages shows what Describe
 * returns and hands the posted form to Submit, whose null brings the form back with the complaint
 * and the refused input.
 */
using System.Net.Mail;

namespace Zelvanto.Sandbox;

/// <summary>Changes the mail address, without the confirming mail that a real site would send.</summary>
internal sealed class MailAddressForm(Accounts accounts) : IMemberForm
{
    private const string Field = "mail_address";
    private const int MaxLength = 254;

    public FormView Describe(Page page, UserRecord user, Call? refused) => new(
        page.Text("Change your email address", "メールアドレスの変更"),
        page.Text("The sandbox sends no mail, so any address will do.", "サンドボックスはメールを送信しないため、どのアドレスでも使えます。"),
        FormView.TextBox(page.Text("Email address", "メールアドレス"), Field, refused?.Field(Field) ?? user.MailAddress, MaxLength),
        page.Text("Enter an address such as name@example.com.", "name@example.com の形式で入力してください。"),
        FormView.SaveButton(page));

    public string? Submit(Call call, Account account)
    {
        var address = call.Field(Field).Trim();
        if (address.Length > MaxLength || !MailAddress.TryCreate(address, out var parsed) || parsed.Address != address)
            return null;
        accounts.Update(account, account.User with { MailAddress = address });
        return AppLinks.MailChanged;
    }
}
