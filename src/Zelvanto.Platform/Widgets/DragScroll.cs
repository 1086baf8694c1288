using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;

namespace Zelvanto.Platform.Widgets;

/// <summary>Lets a mouse scroll a view as a finger does: drag, let go, glide; and the wheel by one step everywhere.</summary>
public sealed class DragScroll : AvaloniaObject
{
    public static readonly AttachedProperty<bool> IsOnProperty =
        AvaloniaProperty.RegisterAttached<DragScroll, ScrollViewer, bool>("IsOn");

    /// <summary>Marks a control inside a scrolling view that has its own use for drags.</summary>
    public static readonly AttachedProperty<bool> KeepsDragsProperty =
        AvaloniaProperty.RegisterAttached<DragScroll, Control, bool>("KeepsDrags");

    private const double DragThreshold = 16;

    private readonly ScrollViewer view;
    private readonly Glide glide;
    private readonly WheelGlide wheel;
    private Point? pressedAt;
    private Point last;
    private bool isDragging;

    static DragScroll() => IsOnProperty.Changed.AddClassHandler<ScrollViewer>((view, _) =>
    {
        if (GetIsOn(view))
            new DragScroll(view).Listen();
    });

    private DragScroll(ScrollViewer view) =>
        (this.view, glide, wheel) = (view, new Glide(view, step => view.Offset += step), new WheelGlide(view));

    public static bool GetIsOn(ScrollViewer view) => view.GetValue(IsOnProperty);

    public static void SetIsOn(ScrollViewer view, bool value) => view.SetValue(IsOnProperty, value);

    public static bool GetKeepsDrags(Control control) => control.GetValue(KeepsDragsProperty);

    public static void SetKeepsDrags(Control control, bool value) => control.SetValue(KeepsDragsProperty, value);

    private void Listen()
    {
        view.AddHandler(InputElement.PointerPressedEvent, OnPressed, RoutingStrategies.Tunnel);
        view.AddHandler(InputElement.PointerMovedEvent, OnMoved, RoutingStrategies.Tunnel);
        view.AddHandler(InputElement.PointerReleasedEvent, OnReleased, RoutingStrategies.Tunnel);
        view.AddHandler(InputElement.PointerWheelChangedEvent, OnWheelComing, RoutingStrategies.Tunnel);
        view.PropertyChanged += (_, change) =>
        {
            if (change.Property == ContentControl.ContentProperty)
                Follow(change.OldValue as Control, change.NewValue as Control);
        };
        Follow(null, view.Content as Control);
    }

    // The content hears the wheel after the controls inside it that have their own use for it, such as a drum, and
    // before the view's presenter, whose notch is a quarter of ours.
    private void Follow(Control? old, Control? content)
    {
        old?.RemoveHandler(InputElement.PointerWheelChangedEvent, OnWheel);
        content?.AddHandler(InputElement.PointerWheelChangedEvent, OnWheel);
    }

    private void OnWheel(object? sender, PointerWheelEventArgs e) => wheel.Turn(e);

    // Over the view's own parts, such as its scroll bar or the margin around its content, nothing else wants the wheel.
    private void OnWheelComing(object? sender, PointerWheelEventArgs e)
    {
        glide.Stop();
        if (view.Content is not Visual content || e.Source is not Visual over || (over != content && !content.IsVisualAncestorOf(over)))
            wheel.Turn(e);
    }

    private void OnPressed(object? sender, PointerPressedEventArgs e)
    {
        wheel.Stop();
        glide.Catch();
        var isTaken = ((Visual)e.Source!).GetSelfAndVisualAncestors().TakeWhile(visual => visual != view)
            .Any(visual => visual is RangeBase or TextBox || visual.GetValue(KeepsDragsProperty));
        var isMouseDrag = e.Pointer.Type == PointerType.Mouse && e.Properties.IsLeftButtonPressed;
        pressedAt = isMouseDrag && !isTaken && view.ScrollBarMaximum != default ? e.GetPosition(view) : null;
        (last, isDragging) = (pressedAt ?? default, false);
    }

    private void OnMoved(object? sender, PointerEventArgs e)
    {
        if (pressedAt is not { } start || !e.Properties.IsLeftButtonPressed)
            return;
        var position = e.GetPosition(view);
        if (!isDragging && Point.Distance(position, start) < DragThreshold)
            return;

        // Taking the pointer also keeps the button under it from clicking.
        isDragging = true;
        e.Pointer.Capture(view);
        e.Handled = true;

        glide.Drag(last - position);
        last = position;
    }

    private void OnReleased(object? sender, PointerReleasedEventArgs e)
    {
        if (isDragging)
            glide.LetGo();
        (pressedAt, isDragging) = (null, false);
    }
}
