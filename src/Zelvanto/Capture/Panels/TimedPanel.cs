namespace Zelvanto.Capture;

/// <summary>A panel that stays hidden until one of its timed sequences shows it.</summary>
public abstract class TimedPanel : Component
{
    private const double FadeOutSeconds = 1;

    private Routines? sequences;

    protected TimedPanel() => IsVisible = false;

    /// <summary>Hides the panel; what was running on it never calls back.</summary>
    public void Dismiss()
    {
        Stop();
        IsVisible = false;
    }

    protected void Play(Func<Routines, Task> sequence)
    {
        IsVisible = true;
        var run = sequences ??= Routines.Branch();
        run.Run(() => sequence(run));
    }

    /// <summary>Ends the running sequences where they stand.</summary>
    protected void Stop()
    {
        sequences?.End();
        sequences = null;
    }

    /// <summary>Shows the panel at once and for this long, then fades it out.</summary>
    protected void ShowFor(double seconds, Action? callback) => Play(async run =>
    {
        Opacity = 1;
        await run.Delay(seconds);
        await FadeOut(run, callback);
    });

    protected async Task FadeOut(Routines run, Action? callback)
    {
        await run.Fade(this, to: 0, FadeOutSeconds);
        callback?.Invoke();
        IsVisible = false;
    }
}
