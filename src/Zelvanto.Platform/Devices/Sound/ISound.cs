namespace Zelvanto.Platform.Devices;

/// <summary>The app's sound output. Without a device it plays in silence.</summary>
public interface ISound
{
    /// <summary>Empty when the system has none that works.</summary>
    IReadOnlyList<string> OutputDevices { get; }

    /// <summary>From 0 to 1, for everything the app plays and says.</summary>
    float Volume { get; set; }

    void PlayShutter();

    /// <summary>Plays a WAV file to its end, or until the result is disposed.</summary>
    IDisposable Play(byte[] wave);
}
