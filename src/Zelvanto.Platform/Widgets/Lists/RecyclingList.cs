using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.VisualTree;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>A vertical list that has views for the cells in sight only, and uses them again as it scrolls.</summary>
public sealed partial class RecyclingList : Component
{
    private readonly ScrollViewer view;
    private readonly Canvas sheet = new() { Background = Brushes.Transparent, VerticalAlignment = VerticalAlignment.Top };
    private readonly SortedDictionary<int, CellView> shown = [];
    private readonly List<CellView> spare = [];

    // The top of each cell, and last the bottom of them all.
    private double[] edges = [0];

    public RecyclingList()
    {
        Content = view = new ScrollViewer { Content = sheet };
        (Focusable, IsTabStop, FocusAdorner) = (true, false, null);
        view.PropertyChanged += (_, change) =>
        {
            if (change.Property == ScrollViewer.OffsetProperty || change.Property == ScrollViewer.ViewportProperty)
                Refresh();
        };
        DragScroll.SetIsOn(view, true);
        AddHandler(KeyDownEvent, OnKey, RoutingStrategies.Tunnel);
    }

    public event Action<CellView>? CellInstantiated;

    /// <summary>A view came into sight or left it; its <see cref="CellView.active"/> tells which.</summary>
    public event Action<CellView>? CellVisibilityChanged;

    /// <summary>Raised before the view leaves sight.</summary>
    public event Action<CellView>? CellWillRecycle;

    public IListDataSource? DataSource { get; set; }

    /// <summary>Cells that together are shorter than the list grow to fill it.</summary>
    public bool StretchesCells { get; set; }

    /// <summary>From the top down.</summary>
    internal IReadOnlyCollection<CellView> ShownCells => shown.Values;

    public double ScrollPosition
    {
        get => view.Offset.Y;
        set => view.Offset = new Vector(0, value);
    }

    private int Count => edges.Length - 1;

    /// <summary>For the data source: a spare view of this kind, or else a new one.</summary>
    public T TakeCell<T>()
        where T : CellView, new()
    {
        if (spare.Find(cell => cell.GetType() == typeof(T)) is T used)
        {
            spare.Remove(used);
            return used;
        }

        var made = new T { IsVisible = false };
        sheet.Children.Add(made);
        CellInstantiated?.Invoke(made);
        return made;
    }

    /// <summary>Asks the data source for everything anew.</summary>
    public void ReloadData(double scrollPosition = 0)
    {
        RecycleAllBut(0, -1);

        // Empty until it has been laid out and scrolled, so that no cell comes into sight on the way.
        edges = [0];
        var loaded = new double[(DataSource?.GetNumberOfCells(this) ?? 0) + 1];
        for (var index = 1; index < loaded.Length; index++)
            loaded[index] = loaded[index - 1] + DataSource!.GetCellViewSize(this, index - 1);
        sheet.Height = loaded[^1];
        UpdateLayout();
        ScrollPosition = scrollPosition;

        edges = loaded;
        KeyboardNavigation.SetTabNavigation(sheet, HasCellsToMoveBetween ? KeyboardNavigationMode.Once : KeyboardNavigationMode.Local);
        Refresh();
    }

    private int IndexAt(double y)
    {
        var found = Array.BinarySearch(edges, y);
        return Math.Clamp(found >= 0 ? found : ~found - 1, 0, Count - 1);
    }

    private void Refresh()
    {
        var (width, height) = view.Viewport;
        if (Count == 0 || height == 0)
            return;

        var (first, last) = (IndexAt(ScrollPosition), IndexAt(ScrollPosition + height - 1));
        var stretch = StretchesCells ? Math.Max(1, height / edges[^1]) : 1;
        sheet.Height = edges[^1] * stretch;
        RecycleAllBut(first, last);
        for (var index = first; index <= last; index++)
        {
            var cell = shown.GetValueOrDefault(index) ?? Show(index);
            (cell.Width, cell.Height) = (width, (edges[index + 1] - edges[index]) * stretch);
            Canvas.SetTop(cell, edges[index] * stretch);
        }
    }

    private CellView Show(int index)
    {
        var cell = shown[index] = DataSource!.GetCellView(this, index, index);
        (cell.dataIndex, cell.active, cell.IsVisible, cell.TabIndex) = (index, true, true, index);
        CellVisibilityChanged?.Invoke(cell);
        return cell;
    }

    private void RecycleAllBut(int first, int last)
    {
        foreach (var cell in shown.Values.Where(cell => cell.dataIndex < first || cell.dataIndex > last).ToArray())
        {
            // The keys go on working, and Enter cannot press the item that the view shows next.
            if (cell.IsKeyboardFocusWithin)
                Focus();
            if (KeyboardNavigation.GetTabOnceActiveElement(sheet) is Visual entry && cell.IsVisualAncestorOf(entry))
                KeyboardNavigation.SetTabOnceActiveElement(sheet, null);

            CellWillRecycle?.Invoke(cell);
            shown.Remove(cell.dataIndex);
            spare.Add(cell);
            (cell.active, cell.IsVisible) = (false, false);
            CellVisibilityChanged?.Invoke(cell);
        }
    }
}
