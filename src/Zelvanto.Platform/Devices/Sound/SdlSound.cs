using SDL;
using static SDL.SDL3;

namespace Zelvanto.Platform.Devices;

/// <summary>Sound through the system's default output, which is open only while something plays.</summary>
public sealed class SdlSound(Log log) : ISound
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(15);

    // What the device has taken is not heard yet; closing it at once would clip the end.
    private static readonly TimeSpan Tail = TimeSpan.FromMilliseconds(100);

    private readonly Lazy<IReadOnlyList<string>> outputs = new(() => FindOutputs(log));
    private readonly Lazy<byte[]> shutter = new(ShutterSound.CreateWave);
    private volatile float volume = 1;

    public IReadOnlyList<string> OutputDevices => outputs.Value;

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0, 1);
    }

    public void PlayShutter() => Play(shutter.Value);

    public IDisposable Play(byte[] wave)
    {
        var playback = new Playback();
        _ = Task.Run(() => PlayToEnd(wave, playback.Stopped));
        return playback;
    }

    /// <summary>For a worker thread: finding and opening the output can take a while.</summary>
    internal async Task PlayToEnd(byte[] wave, CancellationToken stop)
    {
        if (OutputDevices.Count == 0 || stop.IsCancellationRequested)
            return;

        using var stream = SdlWaveStream.Start(wave, volume);
        if (stream is null)
        {
            log.Error($"A sound could not be played: {SDL_GetError()}");
            return;
        }

        while (stream.IsPlaying && !stop.IsCancellationRequested)
        {
            stream.SetVolume(volume);
            await Task.Delay(PollInterval, CancellationToken.None);
        }
        await Task.Delay(Tail, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    private static unsafe string[] FindOutputs(Log log)
    {
        // Without a sound card ALSA still lists a device, which fails on opening.
        var trial = SdlLibrary.Start(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
        if (trial == 0)
        {
            log.Debug($"No sound output: {SDL_GetError()}");
            return [];
        }
        SDL_CloseAudioDevice(trial);

        using var found = SDL_GetAudioPlaybackDevices();
        return found is null
            ? []
            : [.. Enumerable.Range(0, found.Count).Select(i => SDL_GetAudioDeviceName(found[i])).OfType<string>()];
    }

    private sealed class Playback : IDisposable
    {
        private readonly CancellationTokenSource stop = new();

        public CancellationToken Stopped => stop.Token;

        public void Dispose() => stop.Cancel();
    }
}
