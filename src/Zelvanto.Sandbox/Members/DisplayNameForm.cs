/*
 * Describe lays out the form, and Submit stores a valid name and returns the link that announces
 * it, or returns null and stores nothing.
 */
namespace Zelvanto.Sandbox;

/// <summary>Changes the name that shops see.</summary>
internal sealed class DisplayNameForm(Accounts accounts) : IMemberForm
{
    private const string Field = "display_name";
    private const int MaxLength = 30;

    /// <summary>
    /// After a refusal the box keeps what was typed, not the stored name.
    /// </summary>
    public FormView Describe(Page page, UserRecord user, Call? refused) => new(
        page.Text("Set your user name", "ユーザー名の設定"),
        page.Text("A shop sees this name when you share a measurement with it.", "採寸結果をシェアしたお店に、この名前が表示されます。"),
        FormView.TextBox(page.Text("User name", "ユーザー名"), Field, refused?.Field(Field) ?? user.DisplayName, MaxLength),
        page.Text($"Enter a name of 1 to {MaxLength} characters.", $"1〜{MaxLength}文字の名前を入力してください。"),
        FormView.SaveButton(page));

    public string? Submit(Call call, Account account)
    {
        // Trimmed before the length check, so a name of spaces alone counts as empty.
        var name = call.Field(Field).Trim();
        if (name.Length is 0 or > MaxLength || name.Any(char.IsControl))
            return null;
        accounts.Update(account, account.User with { DisplayName = name });
        return AppLinks.NameChanged(name);
    }
}
