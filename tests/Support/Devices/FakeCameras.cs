using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Tests.Support;

/// <summary>Cameras that a test lists, feeds and breaks by hand.</summary>
public sealed class FakeCameras(params CameraDevice[] devices) : ICameras
{
    public static readonly CameraDevice Rear = new("rear", IsFrontFacing: false);
    public static readonly CameraDevice Front = new("front", IsFrontFacing: true);

    public IReadOnlyList<CameraDevice> Devices => devices;

    public int RotationAngle { get; init; } = 90;

    /// <summary>What every feed shows; null for a camera that sends nothing. Each new image is a new frame.</summary>
    public PixelImage? Frame { get; set; } = new(16, 9);

    public bool HasFailed { get; set; }

    /// <summary>The names of the cameras that are open.</summary>
    public List<string> InUse { get; } = [];

    public ICameraFeed Open(string name, int width, int height, int framesPerSecond)
    {
        InUse.Add(name);
        return new Feed(this, name);
    }

    private sealed class Feed(FakeCameras cameras, string name) : ICameraFeed
    {
        public int RotationAngle => cameras.RotationAngle;

        public bool IsVerticallyMirrored => false;

        public bool HasFailed => cameras.HasFailed;

        public PixelImage? Frame { get; private set; }

        public long FrameNumber { get; private set; }

        public void Play()
        {
        }

        public void Update()
        {
            if (cameras.Frame is { } frame && frame != Frame)
                FrameNumber++;
            Frame = cameras.Frame;
        }

        public void Dispose() => cameras.InUse.Remove(name);
    }
}
