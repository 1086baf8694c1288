namespace Zelvanto.Results;

/// <summary>The card that shows while the server is estimating. It starts hidden.</summary>
public sealed partial class CardWaitingController : Component
{
    public CardWaitingController() => InitializeComponent();

    public void Show() => IsVisible = true;

    public void Hide() => IsVisible = false;
}
