using Avalonia.Controls;

namespace Zelvanto.Api;

/// <summary>The card on which a development screen tells how its last request went.</summary>
public sealed partial class TestResult : UserControl
{
    private const int LongestText = 1000;

    public TestResult() => InitializeComponent();

    public void Show(string result) => text.Text = result[..Math.Min(result.Length, LongestText)];

    /// <summary>Starts the request, or says which variable must give its address first.</summary>
    public void Start(string address, string variable, Action request)
    {
        if (address.Length == 0)
        {
            Show(DetectLanguage.Choose(
                $"アドレスが未設定です。{variable} を設定するか、サンドボックスで実行してください。",
                $"No address is set. Set {variable}, or run in the sandbox."));
            return;
        }
        Show(address + " …");
        request();
    }
}
