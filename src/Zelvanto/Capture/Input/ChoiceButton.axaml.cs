using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Capture;

/// <summary>One of two choices: a sprite that shows whether it is chosen, under a label of real text.</summary>
public sealed partial class ChoiceButton : Button
{
    public ChoiceButton() => InitializeComponent();

    public string? Title
    {
        get => title.Text;
        set => AutomationProperties.SetName(this, title.Text = value);
    }

    public string? Caption
    {
        get => caption.Text;
        set => (caption.Text, caption.IsVisible) = (value, value is not null);
    }

    public IImage? Face => face.Source;

    protected override Type StyleKeyOverride => typeof(Button);

    /// <summary>The sprite of that path, or its English twin.</summary>
    public static IImage? LoadFace(string path) => Sprites.Find(DetectLanguage.Choose(path, path + "En"));

    public void Show(bool isChosen, IImage? on, IImage? off)
    {
        face.Source = isChosen ? on : off;
        Classes.Set("on", isChosen);
        AutomationProperties.SetItemStatus(this, isChosen ? DetectLanguage.Choose("選択中", "Selected") : "");
    }
}
