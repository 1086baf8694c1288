using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>A column of items on a turning drum. It is dragged, flung, wheeled, keyed or clicked, and rests on one item.</summary>
public class DrumPicker : Component
{
    /// <summary>How far apart the items lie in the middle.</summary>
    public const double Pitch = 108;

    private const double Radius = 275;
    private const double ItemAngle = Pitch / Radius;
    private const double ItemsToTheRim = Math.PI / 2 / ItemAngle;
    private const double FlingSeconds = 0.4;

    // Holds only the items on the near side, so that a long drum costs no more than a short one.
    private readonly Panel face = new() { Background = Brushes.Transparent, Height = 2 * Radius };
    private readonly List<DrumItem> items = [];
    private readonly SnapScroller scroller;

    public DrumPicker()
    {
        (Content, Focusable) = (face, true);
        DragScroll.SetKeepsDrags(this, true);
        scroller = new SnapScroller(this, Pitch, Orientation.Vertical, FlingSeconds);
        scroller.Moved += Follow;
    }

    /// <summary>Carries the index of each item that comes to the middle, so at last of the one on which the drum rests.</summary>
    public event Action<int>? ItemSelected;

    /// <summary>-1 until the drum has been turned.</summary>
    public int SelectedIndex { get; private set; } = -1;

    public DrumItem? SelectedItem => items.ElementAtOrDefault(SelectedIndex);

    public string TextAt(int index) => items[index].Text;

    public void SetItems(IEnumerable<DrumItem> newItems)
    {
        items.Clear();
        items.AddRange(newItems);
        (scroller.TotalCount, SelectedIndex) = (items.Count, -1);
        PlaceItems();
    }

    /// <summary>Turns at once to that item, or to the nearest there is, and reports it even if it was selected before.</summary>
    public void ScrollTo(int index)
    {
        SelectedIndex = -1;
        scroller.JumpTo(index);
    }

    /// <summary>Comes to rest at once: a spinning drum on the item that it shows, a stepping one on the item asked for.</summary>
    public void Stop() => scroller.Stop();

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        base.OnPointerReleased(e);
        if (e.InitialPressMouseButton != MouseButton.Left || scroller.IsHeld)
            return;
        var angle = Math.Asin(Math.Clamp((e.GetPosition(face).Y / Radius) - 1, -1, 1));
        scroller.SnapTo((int)Math.Round(scroller.Position + (angle / ItemAngle)));
    }

    private void Follow()
    {
        PlaceItems();
        var index = Math.Clamp((int)Math.Round(scroller.Position), 0, items.Count - 1);
        if (index == SelectedIndex)
            return;
        SelectedIndex = index;
        AutomationProperties.SetItemStatus(this, TextAt(index));
        ItemSelected?.Invoke(index);
    }

    private void PlaceItems()
    {
        var first = Math.Max(0, (int)Math.Ceiling(scroller.Position - ItemsToTheRim));
        var last = (int)Math.Floor(scroller.Position + ItemsToTheRim);
        var near = items.Take(first..(last + 1)).ToList();
        face.Children.RemoveAll([.. face.Children.Except(near)]);
        face.Children.AddRange([.. near.Except(face.Children)]);
        foreach (var (place, item) in near.Index())
            item.Place((first + place - scroller.Position) * ItemAngle, Radius);
    }
}
