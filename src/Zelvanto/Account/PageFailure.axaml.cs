namespace Zelvanto.Account;

/// <summary>Stands in the place of a web page that could not be opened.</summary>
public sealed partial class PageFailure : PageNotice
{
    public PageFailure() => InitializeComponent();
}
