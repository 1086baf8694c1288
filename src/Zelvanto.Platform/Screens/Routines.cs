namespace Zelvanto.Platform.Screens;

/// <summary>The async routines of one owner: they resume on the UI thread and end, silently, when the owner does.</summary>
public sealed class Routines
{
    private readonly FrameLoop frames;
    private readonly CancellationTokenSource source;

    internal Routines(FrameLoop frames, CancellationToken parent = default)
    {
        this.frames = frames;
        source = CancellationTokenSource.CreateLinkedTokenSource(parent);
        Token = source.Token;
    }

    public CancellationToken Token { get; }

    public bool HasEnded => Token.IsCancellationRequested;

    /// <summary>A group that ends with this one, or earlier by itself: the way to cancel a sequence.</summary>
    public Routines Branch() => new(frames, Token);

    public void End()
    {
        if (HasEnded)
            return;
        source.Cancel();
        source.Dispose();
    }

    /// <summary>Starts a routine without waiting for it. It runs up to its first wait at once; its failure is reported.</summary>
    public void Run(Func<Task> routine) => _ = Observe(routine);

    public void After(double seconds, Action action) => Run(async () =>
    {
        await Delay(seconds);
        action();
    });

    /// <summary>Resumes in the first later frame that is at least this many seconds away.</summary>
    public Task Delay(double seconds) => frames.WaitFor(seconds, Token);

    public Task NextFrame() => Delay(0);

    public async Task Until(Func<bool> condition)
    {
        while (!condition())
            await NextFrame();
    }

    /// <summary>Calls <paramref name="step"/> each frame with the eased progress, at last with exactly 1.</summary>
    public async Task Tween(double seconds, Action<double> step, Func<double, double>? ease = null)
    {
        ease ??= Ease.OutQuad;
        var start = frames.Now;
        for (var elapsed = 0.0; elapsed < seconds; elapsed = frames.Time - start)
        {
            step(ease(Math.Max(0, elapsed) / seconds));
            await NextFrame();
        }
        step(1);
    }

    public Task Tween(double from, double to, double seconds, Action<double> set, Func<double, double>? ease = null) =>
        Tween(seconds, progress => set(double.Lerp(from, to, progress)), ease);

    /// <summary>Waits for work that another thread is doing.</summary>
    public Task Await(Task work) => frames.Track(work, Token);

    /// <inheritdoc cref="Await(Task)"/>
    public async Task<T> Await<T>(Task<T> work)
    {
        await frames.Track(work, Token);
        return await work;
    }

    /// <summary>Does slow work on the thread pool, so that frames keep coming.</summary>
    public Task<T> InBackground<T>(Func<T> work) => Await(Task.Run(work, Token));

    /// <inheritdoc cref="InBackground{T}(Func{T})"/>
    public Task InBackground(Action work) => Await(Task.Run(work, Token));

    private async Task Observe(Func<Task> routine)
    {
        try
        {
            if (!HasEnded)
                await routine();
        }
        catch (OperationCanceledException)
        {
            // The owner, or a branch of it, has ended.
        }
        catch (Exception failure)
        {
            frames.Log.Failure(failure);
        }
    }
}
