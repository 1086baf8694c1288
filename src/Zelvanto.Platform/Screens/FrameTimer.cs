using Avalonia.Threading;

namespace Zelvanto.Platform.Screens;

/// <summary>Runs a frame loop in real time, and lets the process sleep while nothing moves.</summary>
public sealed class FrameTimer : IDisposable
{
    private readonly FrameLoop frames;

    // Below input and rendering, so that slow frames cannot starve either.
    private readonly DispatcherTimer timer = new(DispatcherPriority.Background);
    private bool isTicking;
    private double nextFrameAt = double.PositiveInfinity;

    public FrameTimer(FrameLoop frames)
    {
        this.frames = frames;
        timer.Tick += (_, _) => Tick();
        frames.Woken += Schedule;
        Schedule();
    }

    public void Dispose()
    {
        frames.Woken -= Schedule;
        timer.Stop();
    }

    private void Tick()
    {
        timer.Stop();
        nextFrameAt = double.PositiveInfinity;
        isTicking = true;
        frames.Tick();
        isTicking = false;
        Schedule();
    }

    private void Schedule()
    {
        if (isTicking || frames.UntilNextFrame is not { } rest)
            return;

        var now = frames.Now;
        var at = Math.Max(now + rest.TotalSeconds, frames.Time + FrameLoop.Interval.TotalSeconds);
        if (at >= nextFrameAt)
            return;

        nextFrameAt = at;
        timer.Stop();
        timer.Interval = TimeSpan.FromMilliseconds(Math.Ceiling((at - now) * 1000));
        timer.Start();
    }
}
