using Avalonia.Controls;
using Avalonia.Input;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>Scrolls a view by the same distance for each notch of the wheel, wherever it is, gliding there.</summary>
internal sealed class WheelGlide
{
    /// <summary>In the view's own units, which on a scaled canvas are canvas units.</summary>
    public const double Step = 220;

    private const double Seconds = 0.25;

    private readonly ScrollViewer view;
    private Routines? motion;
    private double target;
    private double placed;

    public WheelGlide(ScrollViewer view)
    {
        this.view = view;
        view.DetachedFromVisualTree += (_, _) => Stop();
    }

    private bool IsGliding => motion is { HasEnded: false };

    /// <summary>Notches that follow one another add up. A view that cannot scroll leaves the wheel to those around it.</summary>
    public void Turn(PointerWheelEventArgs e)
    {
        if (e.Delta.Y == 0 || view.ScrollBarMaximum.Y <= 0)
            return;
        e.Handled = true;

        var from = IsGliding ? target : view.Offset.Y;
        target = Math.Clamp(from - (e.Delta.Y * Step), 0, view.ScrollBarMaximum.Y);
        Stop();
        placed = view.Offset.Y;
        // A glide is one of the routines of the component that holds the view, and ends with it.
        var routines = motion = Component.RoutinesAround(view).Branch();
        routines.Run(() => routines.Tween(placed, target, Seconds, MoveTo));

        void MoveTo(double position)
        {
            // Whoever else has moved the view meanwhile, a drag, a key or a new list, has the last word.
            if (Math.Abs(view.Offset.Y - placed) > 0.5)
            {
                routines.End();
                return;
            }
            view.Offset = view.Offset.WithY(placed = position);
        }
    }

    public void Stop() => motion?.End();
}
