using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Account;

/// <summary>One choice of a setting: its title, a sample, and a check mark while it is the chosen one.</summary>
public sealed partial class SettingUnit2LineController : Button
{
    private readonly IImage? on = Sprites.Find("Setting/SettingCheckOn");

    public SettingUnit2LineController() => InitializeComponent();

    public string? Title
    {
        get => titleText.Text;
        set => AutomationProperties.SetName(this, titleText.Text = value);
    }

    protected override Type StyleKeyOverride => typeof(Button);

    public void SetData(string text) => dataText.Text = text;

    public void SetIcon(bool flag)
    {
        iconImage.Source = flag ? on : null;
        AutomationProperties.SetItemStatus(this, flag ? DetectLanguage.Choose("選択中", "Selected") : "");
    }

    /// <summary>A handler to bind while working on the layout.</summary>
    public void SetSample()
    {
        var seconds = (float)AppHost.Current.Frames.DeltaTime;
        Title = "タイトル更新" + seconds;
        SetData("本体更新:" + seconds);
    }
}
