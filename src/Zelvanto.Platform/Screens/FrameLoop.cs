namespace Zelvanto.Platform.Screens;

/// <summary>Turns the clock into frames: one time value each, due waits resumed, components called.</summary>
public sealed class FrameLoop(TimeProvider clock, Log log)
{
    /// <summary>The spacing of frames while something moves.</summary>
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(1.0 / 60);

    private readonly long startedAt = clock.GetTimestamp();
    private readonly List<Component> components = [];
    private readonly List<Wait> waits = [];
    private readonly HashSet<Task> pendingWork = [];
    private bool isFrameRequested;
    private bool wasBusy;

    /// <summary>Raised at the start of each frame, before waits and components.</summary>
    internal event Action? Beginning;

    /// <summary>Raised when the next frame may be needed sooner than <see cref="UntilNextFrame"/> last said.</summary>
    public event Action? Woken;

    public long FrameCount { get; private set; }

    /// <summary>Seconds from the start of the run to the present frame.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds since the previous frame; one interval for the first frame after a rest.</summary>
    public double DeltaTime { get; private set; }

    /// <summary>What routines are waiting for on other threads, so that a stepped clock can hold still meanwhile.</summary>
    public IReadOnlyCollection<Task> PendingWork => pendingWork;

    /// <summary>How long the loop can rest; null when only <see cref="Woken"/> will need a frame again.</summary>
    public TimeSpan? UntilNextFrame
    {
        get
        {
            if (isFrameRequested || components.Exists(component => component.NeedsFrame))
                return TimeSpan.Zero;
            return waits.Count == 0 ? null : TimeSpan.FromSeconds(Math.Max(0, waits.Min(wait => wait.Due) - Now));
        }
    }

    internal Log Log => log;

    internal double Now => clock.GetElapsedTime(startedAt).TotalSeconds;

    public void RequestFrame()
    {
        if (isFrameRequested)
            return;
        isFrameRequested = true;
        Woken?.Invoke();
    }

    public void Tick()
    {
        var now = Now;
        DeltaTime = wasBusy ? now - Time : Interval.TotalSeconds;
        Time = now;
        FrameCount++;
        isFrameRequested = false;

        // Taken first: a wait begun during this frame lasts until the next at least.
        var due = waits.Where(wait => wait.Due <= now).OrderBy(wait => wait.Due).ToArray();

        Guard(() => Beginning?.Invoke());
        foreach (var component in components.ToArray())
            Guard(component.RunFirstFrame);
        foreach (var wait in due)
            Finish(wait);
        foreach (var component in components.ToArray())
            Guard(component.RunFrame);

        wasBusy = UntilNextFrame == TimeSpan.Zero;
    }

    /// <summary>One failing component is reported and does not take the frame down with it.</summary>
    internal void Guard(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            log.Failure(failure);
        }
    }

    internal void Add(Component component)
    {
        components.Add(component);
        RequestFrame();
    }

    internal void Remove(Component component) => components.Remove(component);

    internal async Task WaitFor(double seconds, CancellationToken token)
    {
        var wait = new Wait(Now + seconds);
        waits.Add(wait);
        Woken?.Invoke();
        using (token.Register(() => Finish(wait)))
            await wait.Done.Task;
        token.ThrowIfCancellationRequested();
    }

    internal async Task Track(Task work, CancellationToken token)
    {
        var awaited = work.WaitAsync(token);
        pendingWork.Add(awaited);
        try
        {
            await awaited;
        }
        finally
        {
            pendingWork.Remove(awaited);
        }
        token.ThrowIfCancellationRequested();
    }

    private void Finish(Wait wait)
    {
        waits.Remove(wait);
        wait.Done.TrySetResult();
    }

    private sealed class Wait(double due)
    {
        public double Due => due;

        public TaskCompletionSource Done { get; } = new();
    }
}
