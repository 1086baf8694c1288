using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Layout;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>Turns drags, the wheel and the arrow keys into a position, counted in items, that comes to rest on one.</summary>
public sealed class SnapScroller
{
    private const double DragThreshold = 16;
    private const double SnapSeconds = 0.35;
    private const double StillSeconds = 0.1;
    private const int PageItems = 10;
    private const double Overshoot = 0.3;

    private readonly Component view;
    private readonly bool isSideways;
    private readonly double flingSeconds;
    private Routines? motion;
    private int target;
    private double wheelTurn;
    private double? pointerAt;
    private double lastMovedAt;
    private double velocity;
    private bool isFlung;

    /// <param name="flingSeconds">A fling goes as far as its first speed would carry it in this time.</param>
    internal SnapScroller(Component view, double pitch, Orientation orientation = Orientation.Horizontal, double flingSeconds = 0.15)
    {
        (this.view, Pitch, isSideways, this.flingSeconds) = (view, pitch, orientation == Orientation.Horizontal, flingSeconds);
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

    /// <summary>The pointer is dragging, or has caught a fling; letting go is then no click.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>How far a drag goes from one item to the next.</summary>
    internal double Pitch { get; set; }

    private static double Now => AppHost.Current.Frames.Now;

    private int Last => Math.Max(0, TotalCount - 1);

    private int Nearest => (int)Math.Round(Position);

    private bool IsCoasting => isFlung && Nearest != target;

    /// <summary>The item that the user means: the one asked for, or the one in sight while none was.</summary>
    private int Meant => IsHeld || isFlung ? Nearest : target;

    public void JumpTo(int index)
    {
        if (TotalCount == 0)
            return;
        motion?.End();
        isFlung = false;
        MoveTo(target = Math.Clamp(index, 0, Last));
        Selected?.Invoke(target);
    }

    public void ScrollTo(int index, double seconds, Func<double, double> ease)
    {
        (target, isFlung) = (index, false);
        motion?.End();
        var routines = motion = view.Routines.Branch();
        routines.Run(() => routines.Tween(Position, index, seconds, MoveTo, ease));
    }

    /// <summary>Glides to that item, or to the nearest there is.</summary>
    public void SnapTo(int index, double seconds = SnapSeconds)
    {
        if (TotalCount == 0)
            return;
        ScrollTo(Math.Clamp(index, 0, Last), seconds, Ease.OutCubic);
        Selected?.Invoke(target);
    }

    /// <summary>Comes to rest at once.</summary>
    public void Stop()
    {
        JumpTo(Meant);
        (pointerAt, IsHeld) = (null, false);
    }

    private void MoveTo(double position)
    {
        Position = position;
        Moved?.Invoke();
    }

    private double Along(PointerEventArgs e) => isSideways ? e.GetPosition(view).X : e.GetPosition(view).Y;

    // Taking the pointer also keeps the cell under it from clicking.
    private void Hold(PointerEventArgs e)
    {
        motion?.End();
        e.Pointer.Capture(view);
        (IsHeld, e.Handled) = (true, true);
    }

    private void OnPressed(object? sender, PointerPressedEventArgs e)
    {
        (pointerAt, lastMovedAt, velocity) = (Along(e), Now, 0);
        if (IsCoasting)
            Hold(e);
    }

    private void OnMoved(object? sender, PointerEventArgs e)
    {
        if (!e.Properties.IsLeftButtonPressed)
            pointerAt = null;
        var way = pointerAt - Along(e) ?? 0;
        if (!IsHeld)
        {
            if (Math.Abs(way) < DragThreshold)
                return;
            Hold(e);
        }

        MoveTo(Math.Clamp(Position + (way / Pitch), -Overshoot, Last + Overshoot));
        velocity = (velocity + (way / Pitch / Math.Max(Now - lastMovedAt, FrameLoop.Interval.TotalSeconds))) / 2;
        (pointerAt, lastMovedAt) = (pointerAt - way, Now);
    }

    private void OnLetGo(object? sender, PointerCaptureLostEventArgs e)
    {
        if (!IsHeld)
            return;
        (pointerAt, IsHeld) = (null, false);
        var speed = Now - lastMovedAt < StillSeconds ? velocity : 0;
        var end = Math.Clamp((int)Math.Round(Position + (speed * flingSeconds)), 0, Last);

        // A cubic ease starts at three times its mean speed, so this duration carries the hand's speed on.
        var isFling = speed != 0 && end != Nearest;
        SnapTo(end, isFling ? Math.Clamp(3 * (end - Position) / speed, SnapSeconds, 4 * flingSeconds) : SnapSeconds);
        isFlung = isFling;
    }

    private void OnWheel(object? sender, PointerWheelEventArgs e)
    {
        // A row leaves the plain wheel to the page it lies on; Shift or a sideways wheel turns it.
        var turn = isSideways ? e.Delta.X + (e.KeyModifiers.HasFlag(KeyModifiers.Shift) ? e.Delta.Y : 0) : e.Delta.X + e.Delta.Y;
        if (turn == 0)
            return;

        // A touch pad sends fractions of a notch.
        wheelTurn -= turn;
        var steps = (int)wheelTurn;
        wheelTurn -= steps;
        if (steps != 0)
            SnapTo(Meant + steps);
        e.Handled = true;
    }

    private void OnKey(object? sender, KeyEventArgs e)
    {
        int? index = e.Key switch
        {
            Key.Left when isSideways => Meant - 1,
            Key.Right when isSideways => Meant + 1,
            Key.Up => Meant - 1,
            Key.Down => Meant + 1,
            Key.PageUp => Meant - PageItems,
            Key.PageDown => Meant + PageItems,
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
