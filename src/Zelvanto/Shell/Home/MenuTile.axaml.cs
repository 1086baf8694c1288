using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Shell;

/// <summary>One entry of the home menu.</summary>
public partial class MenuTile : Button
{
    public MenuTile() => InitializeComponent();

    public Geometry? Symbol { get => symbol.Data; set => symbol.Data = value; }

    public string? Caption { get => caption.Text; set => caption.Text = value; }

    public string? Title
    {
        get => title.Text;
        set => AutomationProperties.SetName(this, title.Text = value);
    }

    protected override Type StyleKeyOverride => typeof(Button);
}

/// <summary>The home menu's entry for the health-data store.</summary>
public sealed class HomeHealthKitButton : MenuTile;
