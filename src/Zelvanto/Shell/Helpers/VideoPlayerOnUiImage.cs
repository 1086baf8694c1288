/*
 * Prepares the video in a routine, then lets frame callbacks drive the player by the host's clock.
 * WantsFrames turns those callbacks on and off, and OnFrame switches it off itself while there is
 * nothing to play.
 */
using Avalonia.Controls;

namespace Zelvanto.Shell;

/// <summary>Shows a packaged video for as long as it is visible, with its sound.</summary>
public sealed class VideoPlayerOnUiImage : Component
{
    private readonly Image image = new();
    private readonly VideoPlayer player = new();
    private bool isPaused;

    public VideoPlayerOnUiImage() => Content = image;

    /// <summary>Its path below the packaged files.</summary>
    public string Video { get; set; } = "";

    protected override void OnCreated()
    {
        player.AudioOutput = Host.Sound;
        Routines.Run(async () =>
        {
            await player.Prepare(Path.Combine(Host.StreamingAssetsFolder, Video), Routines);
            image.Source = player.Texture;
            WantsFrames = true;
        });
    }

    protected override void OnFrame()
    {
        // Catches a pause that came during the preparation, and a resume that came before its end.
        if (isPaused || !player.IsPrepared)
            WantsFrames = false;
        else if (player.PlayUntil(Host.Frames.Time))
            image.InvalidateVisual();
    }

    protected override void OnPause(bool isPaused)
    {
        (this.isPaused, WantsFrames) = (isPaused, !isPaused);
        player.Stop();
    }

    protected override void OnDestroyed()
    {
        // The picture lets go of the texture before the player that supplied it is disposed.
        image.Source = null;
        player.Dispose();
    }
}
