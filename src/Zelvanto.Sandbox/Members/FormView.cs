namespace Zelvanto.Sandbox;

/// <summary>The words and controls of an account page.</summary>
internal sealed record FormView(string Title, string Introduction, Html Input, string Complaint, Html Button)
{
    // Selected a moment later, because WebKit puts the caret at the start after it has raised the focus event.
    public static Html TextBox(string label, string name, string value, int maxLength) => Html.Of($"""
        <label>{label}
          <input name="{name}" value="{value}" maxlength="{maxLength}" autocomplete="off" spellcheck="false"
            autofocus onfocus="setTimeout(() => this.select())">
        </label>
        """);

    public static Html SaveButton(Page page) => Html.Of($"""<button class="primary">{page.Text("Save", "保存する")}</button>""");
}
