using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Platform.Widgets;

/// <summary>
/// A camera feed without the frames of width or height 0 that a camera may send: such a frame is skipped, as if none had
/// come. <see cref="Frame"/> is then null until the next frame with pixels, and <see cref="FrameNumber"/> does not count it.
/// </summary>
internal sealed class FramesWithPixels(ICameraFeed feed) : ICameraFeed
{
    public int RotationAngle => feed.RotationAngle;

    public bool IsVerticallyMirrored => feed.IsVerticallyMirrored;

    public bool HasFailed => feed.HasFailed;

    public PixelImage? Frame => feed.Frame is { Width: > 0, Height: > 0 } frame ? frame : null;

    public long FrameNumber { get; private set; }

    public void Play() => feed.Play();

    public void Update()
    {
        var taken = feed.FrameNumber;
        feed.Update();
        if (feed.FrameNumber != taken && Frame is not null)
            FrameNumber++;
    }

    public void Dispose() => feed.Dispose();
}
