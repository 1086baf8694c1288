namespace Zelvanto.Account;

/// <summary>Stands under the spinner of a web page that is taking a while to load.</summary>
public sealed partial class PageSlow : PageNotice
{
    public PageSlow() => InitializeComponent();
}
