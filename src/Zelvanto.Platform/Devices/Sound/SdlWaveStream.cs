using SDL;
using static SDL.SDL3;

namespace Zelvanto.Platform.Devices;

/// <summary>One WAV file on its way to the default output; disposing it ends the sound.</summary>
internal sealed unsafe class SdlWaveStream : IDisposable
{
    private readonly SDL_AudioStream* stream;

    private SdlWaveStream(SDL_AudioStream* stream) => this.stream = stream;

    public bool IsPlaying => SDL_GetAudioStreamAvailable(stream) > 0;

    /// <summary>Null when the file cannot be read or the output cannot be opened.</summary>
    public static SdlWaveStream? Start(byte[] wave, float volume)
    {
        SDL_AudioSpec format;
        byte* samples;
        uint length;
        fixed (byte* file = wave)
        {
            if (!SDL_LoadWAV_IO(SDL_IOFromConstMem((nint)file, (nuint)wave.Length), true, &format, &samples, &length))
                return null;
        }

        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream is not null)
        {
            SDL_SetAudioStreamGain(stream, volume);
            SDL_PutAudioStreamData(stream, (nint)samples, (int)length);
            SDL_FlushAudioStream(stream);
            SDL_ResumeAudioStreamDevice(stream);
        }
        SDL_free(samples);
        return stream is null ? null : new SdlWaveStream(stream);
    }

    public void SetVolume(float volume) => SDL_SetAudioStreamGain(stream, volume);

    public void Dispose() => SDL_DestroyAudioStream(stream);
}
