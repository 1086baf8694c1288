using Avalonia.Automation;
using Avalonia.Controls;

namespace Zelvanto.Capture;

/// <summary>One entered value under its name; the whole row is the button that edits it.</summary>
public sealed partial class ValueRow : Button
{
    public ValueRow() => InitializeComponent();

    public string? Title
    {
        get => title.Text;
        set => AutomationProperties.SetName(this, title.Text = value);
    }

    public string? Text
    {
        get => number.Text;
        set => AutomationProperties.SetItemStatus(this, number.Text = value);
    }

    protected override Type StyleKeyOverride => typeof(Button);
}
