using Avalonia.Controls;
using Avalonia.Media;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>A row of items that scrolls sideways and rests on one of them. A few cells show however many items there are.</summary>
public abstract class SnappingList<TItem> : Component
{
    private readonly Panel strip = new() { Background = Brushes.Transparent, ClipToBounds = true };
    private readonly List<SnappingCell<TItem>> cells = [];
    private readonly double way;
    private readonly int cellCount;

    /// <param name="way">The length of a cell's way, from position 0 to 1.</param>
    /// <param name="cellCount">How many cells are on that way at a time.</param>
    protected SnappingList(double way, int cellCount)
    {
        (this.way, this.cellCount) = (way, cellCount);
        (Content, Focusable) = (strip, true);
        DragScroll.SetKeepsDrags(this, true);
        Scroller = new SnapScroller(this, way / cellCount);
        Scroller.Moved += () => Place(refill: false);
    }

    /// <summary>When set, the first and the last item rest this far from the middle, so that the row leaves no side empty.</summary>
    public double? EndReach { get; set; }

    /// <summary>The position on the way at which an item comes to rest.</summary>
    protected double ScrollOffset { get; set; } = 0.5;

    protected SnapScroller Scroller { get; }

    protected IReadOnlyList<TItem> Items { get; private set; } = [];

    protected abstract SnappingCell<TItem> CreateCell();

    protected void UpdateContents(IReadOnlyList<TItem> items)
    {
        (Items, Scroller.TotalCount) = (items, items.Count);

        // What the resting place travels, the row does not; and the row is to follow the hand.
        Scroller.Pitch = (way / cellCount) - (2 * (EndReach ?? 0) / Math.Max(cellCount, items.Count - 1));
        while (cells.Count < cellCount)
        {
            cells.Add(CreateCell());
            strip.Children.Add(cells[^1]);
        }
        Refresh();
    }

    /// <summary>Lets every cell read its item again.</summary>
    protected void Refresh() => Place(refill: true);

    private double RestingPlace()
    {
        if (EndReach is not { } reach || Items.Count < 2)
            return ScrollOffset;
        var side = (2 * Scroller.Position / (Items.Count - 1)) - 1;
        return double.Lerp(ScrollOffset, 0.5 + (Math.Sign(side) * reach / way), Math.Abs(side));
    }

    private void Place(bool refill)
    {
        var start = Scroller.Position - (RestingPlace() * cellCount);
        foreach (var index in Enumerable.Range((int)Math.Ceiling(start), cells.Count))
        {
            // An item keeps its cell for as long as it is on the way.
            var cell = cells[((index % cellCount) + cellCount) % cellCount];
            cell.IsVisible = index >= 0 && index < Items.Count;
            if (!cell.IsVisible)
            {
                cell.Index = -1;
                continue;
            }
            if (refill || cell.Index != index)
            {
                cell.Index = index;
                cell.UpdateContent(Items[index]);
            }
            cell.UpdatePosition((index - start) / cellCount);
        }
    }
}
