using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>A view that a <see cref="RecyclingList"/> shows one cell in, and later another.</summary>
public class CellView : Component
{
    /// <summary>The item that it shows.</summary>
    public int dataIndex { get; internal set; }

    /// <summary>Its place in the list. The list does not loop, so this is the item's own.</summary>
    public int cellIndex => dataIndex;

    /// <summary>In view, as opposed to waiting to be used again.</summary>
    public bool active { get; internal set; }
}
