using Avalonia.Media;
using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>Plays an animated image in a loop. A WAV file of the same name beside it is its sound track.</summary>
public sealed class VideoPlayer : IDisposable
{
    private AnimatedImage? pictures;
    private byte[]? soundTrack;
    private IDisposable? sound;
    private double? startedAt;

    /// <summary>Where the sound track plays. Without it the video is silent.</summary>
    public ISound? AudioOutput { get; set; }

    public bool IsPrepared => pictures is not null;

    /// <summary>The current frame; null until prepared.</summary>
    public IImage? Texture => pictures?.Bitmap;

    public async Task Prepare(string path, Routines owner)
    {
        var soundPath = Path.ChangeExtension(path, ".wav");
        var (file, wave) = await owner.InBackground(
            () => (File.ReadAllBytes(path), File.Exists(soundPath) ? File.ReadAllBytes(soundPath) : null));
        (pictures, soundTrack) = (new AnimatedImage(file), wave);
    }

    /// <summary>Plays up to this moment of the caller's clock; true when the frame has changed.</summary>
    public bool PlayUntil(double now)
    {
        if (pictures is null)
            return false;

        // Picture and sound start together in every round, so they cannot drift apart.
        if (startedAt is null || now - startedAt >= pictures.Seconds)
        {
            Stop();
            startedAt = now;
            sound = soundTrack is null ? null : AudioOutput?.Play(soundTrack);
        }
        return pictures.Seek(now - startedAt.Value);
    }

    /// <summary>Falls silent; playing on starts from the beginning.</summary>
    public void Stop()
    {
        sound?.Dispose();
        (sound, startedAt) = (null, null);
    }

    public void Dispose()
    {
        Stop();
        pictures?.Dispose();
        pictures = null;
    }
}
