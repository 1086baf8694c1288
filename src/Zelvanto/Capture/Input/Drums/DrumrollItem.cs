using Avalonia.Controls;
using Avalonia.LogicalTree;

namespace Zelvanto.Capture;

/// <summary>A number on a drum: black while it is the selected one, grey otherwise.</summary>
public sealed class DrumrollItem : DrumItem
{
    private readonly TextBlock[] texts;

    public DrumrollItem(int number)
        : base($"{number}") => texts = [.. this.GetLogicalDescendants().OfType<TextBlock>()];

    /// <summary>Always empty: the number is asked of the drum, by its index.</summary>
    public string _GetText() => "";

    public void Highlight(bool isSelected)
    {
        foreach (var text in texts)
            text.Classes.Set("selected", isSelected);
    }
}
