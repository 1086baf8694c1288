namespace Zelvanto.Platform;

/// <summary>Focus, pause and the end of the app: the window reports them and components listen.</summary>
public sealed class AppLifecycle
{
    private bool hasFocus = true;
    private bool isPaused;

    public event Action<bool>? FocusChanged;

    public event Action<bool>? PauseChanged;

    public event Action? KeepDisplayAwakeRequested;

    public event Action? QuitRequested;

    /// <summary>Whether the app asks the system not to blank the display.</summary>
    public bool KeepsDisplayAwake { get; private set; }

    public void KeepDisplayAwake()
    {
        if (KeepsDisplayAwake)
            return;
        KeepsDisplayAwake = true;
        KeepDisplayAwakeRequested?.Invoke();
    }

    public void SetFocus(bool focused)
    {
        if (hasFocus == focused)
            return;
        hasFocus = focused;
        FocusChanged?.Invoke(focused);
    }

    public void SetPaused(bool paused)
    {
        if (isPaused == paused)
            return;
        isPaused = paused;
        PauseChanged?.Invoke(paused);
    }

    public void Quit() => QuitRequested?.Invoke();
}
