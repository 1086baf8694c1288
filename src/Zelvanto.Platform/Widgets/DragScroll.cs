using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>Lets a mouse scroll a view as a finger does: drag, let go, glide.</summary>
public sealed class DragScroll : AvaloniaObject
{
    public static readonly AttachedProperty<bool> IsOnProperty = AvaloniaProperty.RegisterAttached<DragScroll, ScrollViewer, bool>("IsOn");

    /// <summary>Marks a control inside a scrolling view that has its own use for drags.</summary>
    public static readonly AttachedProperty<bool> KeepsDragsProperty = AvaloniaProperty.RegisterAttached<DragScroll, Control, bool>("KeepsDrags");

    private const double DragThreshold = 16;
    private const double GlideSeconds = 0.7;
    private const double StillSeconds = 0.1;

    private readonly ScrollViewer view;
    private Point? pressedAt;
    private Point last;
    private double lastMovedAt;
    private Vector velocity;
    private bool isDragging;
    private Routines? glide;

    static DragScroll() => IsOnProperty.Changed.AddClassHandler<ScrollViewer>((view, _) =>
    {
        if (GetIsOn(view))
            new DragScroll(view).Listen();
    });

    private DragScroll(ScrollViewer view) => this.view = view;

    private static double Now => AppHost.Current.Frames.Now;

    public static bool GetIsOn(ScrollViewer view) => view.GetValue(IsOnProperty);

    public static void SetIsOn(ScrollViewer view, bool value) => view.SetValue(IsOnProperty, value);

    public static bool GetKeepsDrags(Control control) => control.GetValue(KeepsDragsProperty);

    public static void SetKeepsDrags(Control control, bool value) => control.SetValue(KeepsDragsProperty, value);

    private void Listen()
    {
        view.AddHandler(InputElement.PointerPressedEvent, OnPressed, RoutingStrategies.Tunnel);
        view.AddHandler(InputElement.PointerMovedEvent, OnMoved, RoutingStrategies.Tunnel);
        view.AddHandler(InputElement.PointerReleasedEvent, OnReleased, RoutingStrategies.Tunnel);
        view.AddHandler(InputElement.PointerWheelChangedEvent, (_, _) => glide?.End(), RoutingStrategies.Tunnel);
        view.DetachedFromVisualTree += (_, _) => glide?.End();
    }

    private void OnPressed(object? sender, PointerPressedEventArgs e)
    {
        glide?.End();
        var isTaken = ((Visual)e.Source!).GetSelfAndVisualAncestors().TakeWhile(visual => visual != view)
            .Any(visual => visual is RangeBase or TextBox || visual.GetValue(KeepsDragsProperty));
        var isMouseDrag = e.Pointer.Type == PointerType.Mouse && e.Properties.IsLeftButtonPressed;
        pressedAt = isMouseDrag && !isTaken && view.ScrollBarMaximum != default ? e.GetPosition(view) : null;
        (last, lastMovedAt, velocity, isDragging) = (pressedAt ?? default, Now, default, false);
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

        Vector step = last - position;
        view.Offset += step;
        velocity = (velocity + (step / Math.Max(Now - lastMovedAt, FrameLoop.Interval.TotalSeconds / 2))) / 2;
        (last, lastMovedAt) = (position, Now);
    }

    private void OnReleased(object? sender, PointerReleasedEventArgs e)
    {
        if (isDragging && Now - lastMovedAt < StillSeconds)
            Glide();
        (pressedAt, isDragging) = (null, false);
    }

    private void Glide()
    {
        // A cubic ease starts at three times its mean speed.
        var (from, distance) = (view.Offset, velocity * GlideSeconds / 3);
        var routines = glide = AppHost.Current.Routines.Branch();
        routines.Run(() => routines.Tween(GlideSeconds, progress => view.Offset = from + (distance * progress), Ease.OutCubic));
    }
}
