/*
 * Play lists the wave in Playing and returns a handle whose Dispose takes it out again, so a test
 * can see which sounds were stopped.
 */
using Zelvanto.Platform.Devices;

namespace Zelvanto.Tests.Support;

/// <summary>Counts what was played.</summary>
public sealed class RecordingSound : ISound
{
    public IReadOnlyList<string> OutputDevices { get; set; } = ["Built-in speaker"];

    public float Volume { get; set; } = 1;

    public int ShutterCount { get; private set; }

    /// <summary>The files that are playing: begun and not disposed.</summary>
    public List<byte[]> Playing { get; } = [];

    public void PlayShutter() => ShutterCount++;

    public IDisposable Play(byte[] wave)
    {
        Playing.Add(wave);
        // Arrays compare by reference, so an equal copy of the wave would not be removed.
        return new Playback(() => Playing.Remove(wave));
    }

    private sealed class Playback(Action stop) : IDisposable
    {
        public void Dispose() => stop();
    }
}
