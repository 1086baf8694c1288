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
        Html.Of($"""
            <label>{page.Text("Email address", "メールアドレス")}
              <input name="{Field}" value="{refused?.Field(Field) ?? user.MailAddress}" maxlength="{MaxLength}"
                inputmode="email" autocomplete="off" spellcheck="false" autofocus onfocus="this.select()">
            </label>
            """),
        page.Text("Enter an address such as name@example.com.", "name@example.com の形式で入力してください。"),
        Html.Of($"""<button class="primary">{page.Text("Save", "保存する")}</button>"""));

    public string? Submit(Call call, Account account)
    {
        var address = call.Field(Field).Trim();
        if (address.Length > MaxLength || !MailAddress.TryCreate(address, out var parsed) || parsed.Address != address)
            return null;
        accounts.Update(account, account.User with { MailAddress = address });
        return AppLinks.MailChanged;
    }
}
