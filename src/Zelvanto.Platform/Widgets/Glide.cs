using Avalonia;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>Moves a view with a drag, and carries it on at the hand's speed, slowing down, once the hand has let go.</summary>
internal sealed class Glide
{
    private const double GlideSeconds = 0.7;
    private const double StillSeconds = 0.1;

    private readonly Visual view;
    private readonly Action<Vector> moveBy;
    private double lastMovedAt;
    private Vector velocity;
    private Routines? motion;

    public Glide(Visual view, Action<Vector> moveBy)
    {
        (this.view, this.moveBy) = (view, moveBy);
        view.DetachedFromVisualTree += (_, _) => Stop();
    }

    private static double Now => AppHost.Current.Frames.Now;

    public void Catch()
    {
        Stop();
        (lastMovedAt, velocity) = (Now, default);
    }

    public void Drag(Vector step)
    {
        moveBy(step);
        velocity = (velocity + (step / Math.Max(Now - lastMovedAt, FrameLoop.Interval.TotalSeconds / 2))) / 2;
        lastMovedAt = Now;
    }

    /// <summary>A hand that had come to rest leaves the view where it is.</summary>
    public void LetGo()
    {
        if (velocity == default || Now - lastMovedAt >= StillSeconds)
            return;

        // A cubic ease starts at three times its mean speed.
        var (distance, covered) = (velocity * GlideSeconds / 3, 0.0);
        // A glide is one of the routines of the component that holds the view, and ends with it.
        var routines = motion = Component.RoutinesAround(view).Branch();
        routines.Run(() => routines.Tween(GlideSeconds, MoveTo, Ease.OutCubic));

        void MoveTo(double progress)
        {
            moveBy(distance * (progress - covered));
            covered = progress;
        }
    }

    public void Stop() => motion?.End();
}
