using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Account;

/// <summary>One entry of the settings menu.</summary>
public sealed partial class SettingDataCardController : Button
{
    public SettingDataCardController() => InitializeComponent();

    public Geometry? Symbol { get => iconImage.Data; set => iconImage.Data = value; }

    /// <summary>Tells whether the entry leads to a screen or out of the app.</summary>
    public Geometry? Arrow { get => arrow.Data; set => arrow.Data = value; }

    public string? Description
    {
        get => descriptionText.Text;
        set => AutomationProperties.SetName(this, descriptionText.Text = value);
    }

    protected override Type StyleKeyOverride => typeof(Button);

    public void SetData(Icon icon, string description) => (Symbol, Description) = (icon.Data, description);
}
