namespace Zelvanto.Account;

/// <summary>Stands under the spinner of a web page that is slow to come.</summary>
public sealed partial class PageSlow : PageNotice
{
    public PageSlow() => InitializeComponent();
}
