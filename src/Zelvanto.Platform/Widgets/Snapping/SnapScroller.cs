using Avalonia.Input;
using Avalonia.Interactivity;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>Turns sideways drags, the wheel and the arrow keys into a position, counted in items, that comes to rest on one.</summary>
public sealed class SnapScroller
{
    private const double DragThreshold = 16;
    private const double SnapSeconds = 0.35;
    private const double StillSeconds = 0.1;
    private const double FlingSeconds = 0.15;
    private const double Overshoot = 0.3;

    private readonly Component view;
    private readonly double pitch;
    private Routines? motion;
    private int target;
    private double wheelTurn;
    private double? pointerX;
    private double lastMovedAt;
    private double velocity;
    private bool isDragging;

    /// <param name="pitch">How far apart the items lie in <paramref name="view"/>.</param>
    internal SnapScroller(Component view, double pitch)
    {
        (this.view, this.pitch) = (view, pitch);
        view.AddHandler(InputElement.PointerPressedEvent, OnPressed, RoutingStrategies.Tunnel);
        view.AddHandler(InputElement.PointerMovedEvent, OnMoved, RoutingStrategies.Tunnel);
        view.PointerCaptureLost += OnLetGo;
        view.PointerWheelChanged += OnWheel;
        view.KeyDown += OnKey;
    }

    public event Action? Moved;

    /// <summary>The user, or a jump, has settled on this item.</summary>
    public event Action<int>? Selected;

    public int TotalCount { get; set; }

    public double Position { get; private set; }

    private static double Now => AppHost.Current.Frames.Now;

    private int Last => Math.Max(0, TotalCount - 1);

    public void JumpTo(int index)
    {
        if (TotalCount == 0)
            return;
        motion?.End();
        MoveTo(target = Math.Clamp(index, 0, Last));
        Selected?.Invoke(target);
    }

    public void ScrollTo(int index, double seconds, Func<double, double> ease)
    {
        target = index;
        motion?.End();
        var routines = motion = view.Routines.Branch();
        routines.Run(() => routines.Tween(Position, index, seconds, MoveTo, ease));
    }

    private void MoveTo(double position)
    {
        Position = position;
        Moved?.Invoke();
    }

    private void SnapTo(int index)
    {
        if (TotalCount == 0)
            return;
        ScrollTo(Math.Clamp(index, 0, Last), SnapSeconds, Ease.OutCubic);
        Selected?.Invoke(target);
    }

    private void OnPressed(object? sender, PointerPressedEventArgs e) =>
        (pointerX, lastMovedAt, velocity) = (e.GetPosition(view).X, Now, 0);

    private void OnMoved(object? sender, PointerEventArgs e)
    {
        if (!e.Properties.IsLeftButtonPressed)
            pointerX = null;
        var way = pointerX - e.GetPosition(view).X ?? 0;
        if (!isDragging)
        {
            if (Math.Abs(way) < DragThreshold)
                return;

            // Taking the pointer also keeps the cell under it from clicking.
            motion?.End();
            e.Pointer.Capture(view);
            isDragging = true;
        }

        MoveTo(Math.Clamp(Position + (way / pitch), -Overshoot, Last + Overshoot));
        velocity = (velocity + (way / pitch / Math.Max(Now - lastMovedAt, FrameLoop.Interval.TotalSeconds))) / 2;
        (pointerX, lastMovedAt) = (pointerX - way, Now);
    }

    private void OnLetGo(object? sender, PointerCaptureLostEventArgs e)
    {
        if (!isDragging)
            return;
        (pointerX, isDragging) = (null, false);
        SnapTo((int)Math.Round(Position + (Now - lastMovedAt < StillSeconds ? velocity * FlingSeconds : 0)));
    }

    private void OnWheel(object? sender, PointerWheelEventArgs e)
    {
        // A touch pad sends fractions of a notch.
        wheelTurn -= e.Delta.X + e.Delta.Y;
        var steps = (int)wheelTurn;
        wheelTurn -= steps;
        if (steps != 0)
            SnapTo(target + steps);
        e.Handled = true;
    }

    private void OnKey(object? sender, KeyEventArgs e)
    {
        int? index = e.Key switch
        {
            Key.Left or Key.Up => target - 1,
            Key.Right or Key.Down => target + 1,
            Key.Home => 0,
            Key.End => Last,
            _ => null,
        };
        if (index is null)
            return;
        SnapTo(index.Value);
        e.Handled = true;
    }
}
