using Zelvanto.Platform.Graphics;

namespace Zelvanto.Platform.Devices;

/// <summary>The device's cameras, listed as on a phone: the rear one first, then the front one.</summary>
public interface ICameras
{
    IReadOnlyList<CameraDevice> Devices { get; }

    /// <summary>Size and rate are wishes. A camera that cannot be opened yields a feed that has failed.</summary>
    ICameraFeed Open(string name, int width, int height, int framesPerSecond);
}

/// <summary>One entry of the camera list.</summary>
public sealed record CameraDevice(string Name, bool IsFrontFacing);

/// <summary>An open camera; disposing it releases the device. Frames lie sideways, as a phone's sensor delivers them.</summary>
public interface ICameraFeed : IDisposable
{
    /// <summary>90 when a clockwise quarter turn makes a frame upright, 270 for a counter-clockwise one.</summary>
    int RotationAngle { get; }

    bool IsVerticallyMirrored { get; }

    bool HasFailed { get; }

    /// <summary>Null until the first frame. The next <see cref="Update"/> may reuse it: clone it to keep it.</summary>
    PixelImage? Frame { get; }

    /// <summary>Counts the frames taken so far, so that a reader can tell a new one.</summary>
    long FrameNumber { get; }

    void Play();

    /// <summary>Takes the newest frame, if there is one, without blocking.</summary>
    void Update();
}
