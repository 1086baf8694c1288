using Avalonia.Controls;

namespace Zelvanto.Platform.Widgets;

/// <summary>Shows one item of a <see cref="SnappingList{TItem}"/>, and another once that has scrolled out of reach.</summary>
public abstract class SnappingCell<TItem> : UserControl
{
    /// <summary>Of the item shown; -1 before the first.</summary>
    public int Index { get; internal set; } = -1;

    public abstract void UpdateContent(TItem itemData);

    /// <summary>Where the cell is on its way through the list, from 0 to 1.</summary>
    public abstract void UpdatePosition(double position);
}
