/*
 * Gives followers of the morph player their events, and detaches the handlers when the player is
 * disabled. Five events keep their subscribers in a ListedEvent, and the playback code raises them
 * through its Handler, which is null while nobody is attached. TimeChanged is a plain event, so a
 * change of IsEnabled leaves it alone.
 */
using Avalonia;

namespace Zelvanto.Body;

/// <summary>Where a playback stands: seconds played, seconds in all, and the ratio of the two.</summary>
public delegate void PlaybackHandler(float time, float duration, float ratio);

public sealed partial class MeshMorphPlayer
{
    private readonly ListedEvent<PlaybackHandler> played = new();
    private readonly ListedEvent<PlaybackHandler> paused = new();
    private readonly ListedEvent<Action<MeshMorphPlayer, MorphUpdateResult>> failed = new();
    private readonly ListedEvent<Action<bool>> prepared = new();
    private readonly ListedEvent<Action> finished = new();

    public event PlaybackHandler playEvent { add => played.Add(value); remove => played.Remove(value); }

    public event PlaybackHandler pauseEvent { add => paused.Add(value); remove => paused.Remove(value); }

    public event Action<MeshMorphPlayer, MorphUpdateResult> errorEvent { add => failed.Add(value); remove => failed.Remove(value); }

    public event Action<bool> preparedEvent { add => prepared.Add(value); remove => prepared.Remove(value); }

    public event Action finishHandler { add => finished.Add(value); remove => finished.Remove(value); }

    /// <summary>The clock was set. Lets those who follow it rest in between.</summary>
    public event Action? TimeChanged;

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property != IsEnabledProperty)
            return;
        // Attaching rebuilds the handler from the whole list, so switching off and on again
        // neither loses a subscriber nor calls one twice.
        played.SetAttached(IsEnabled);
        paused.SetAttached(IsEnabled);
        failed.SetAttached(IsEnabled);
        prepared.SetAttached(IsEnabled);
        finished.SetAttached(IsEnabled);
    }
}
