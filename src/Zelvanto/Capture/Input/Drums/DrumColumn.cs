using Avalonia.Automation;

namespace Zelvanto.Capture;

/// <summary>One column of a drum: consecutive whole numbers, of which the selected one is highlighted.</summary>
public sealed class DrumColumn : DrumPicker
{
    private DrumrollItem? temp;

    public DrumColumn(string name) => AutomationProperties.SetName(this, name);

    public void Fill(int first, int count)
    {
        SetItems(Enumerable.Range(first, count).Select(number => new DrumrollItem(number)));

        // A column that is never turned must still have reported the number it shows.
        ScrollTo(0);
    }

    /// <summary>Moves the highlight to the newly selected item, and returns its number.</summary>
    public int Pick(int index)
    {
        temp?.Highlight(false);
        temp = (DrumrollItem?)SelectedItem;
        temp?.Highlight(true);
        return int.Parse(TextAt(index));
    }
}
