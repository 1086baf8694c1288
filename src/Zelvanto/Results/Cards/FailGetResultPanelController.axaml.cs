namespace Zelvanto.Results;

/// <summary>Covers its area when a request for results has failed, and offers a retry. It starts hidden.</summary>
public sealed partial class FailGetResultPanelController : Component
{
    public FailGetResultPanelController()
    {
        DataContext = this;
        InitializeComponent();
    }

    public event Action? RetryClicked;

    public void Show() => IsVisible = true;

    /// <summary>With the response code in brackets.</summary>
    public void Show(long responseCode)
    {
        errorCode.Text = $"[{responseCode}]";
        Show();
    }

    public void Hide() => IsVisible = false;

    public void OnClickRetry() => RetryClicked?.Invoke();
}
