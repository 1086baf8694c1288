/*
 * While playing, Update takes the next picture from the player and counts a frame only when it
 * differs from the last one taken. Painting waits until Frame is read, and happens once per
 * picture. Both pixel buffers are made at the first painting and reused, so an image handed out
 * earlier changes with the next painting.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Sandbox;

/// <summary>An open simulated camera. A frame is painted only when somebody reads it.</summary>
internal sealed class SimulatedFeed(ScenePlayer player, int rotationAngle) : ICameraFeed
{
    /// <summary>
    /// The frame lies on its side, so the picture's height is its width.
    /// </summary>
    private const int Width = Picture.Height;
    private const int Height = Picture.Width;

    // From the upright picture to the frame's memory, whose first row is the bottom one.
    private readonly SKMatrix sideways = rotationAngle == 90
        ? new SKMatrix(0, 1, 0, 1, 0, 0, 0, 0, 1)
        : new SKMatrix(0, -1, Width, -1, 0, Height, 0, 0, 1);

    private bool isPlaying;
    private Picture? taken, painted;
    private PixelImage? frame, backdrop;

    public int RotationAngle => rotationAngle;

    public bool IsVerticallyMirrored => false;

    public bool HasFailed => false;

    public long FrameNumber { get; private set; }

    public PixelImage? Frame
    {
        get
        {
            if (taken is not null && taken != painted)
                Paint(taken);
            return frame;
        }
    }

    public void Play() => isPlaying = true;

    public void Update()
    {
        var next = isPlaying ? player.Next() : taken;
        if (next == taken)
            return;
        taken = next;
        FrameNumber++;
    }

    public void Dispose() => (isPlaying, taken, painted, frame, backdrop) = (false, null, null, null, null);

    private void Paint(Picture picture)
    {
        backdrop ??= new PixelImage(Width, Height);
        frame ??= new PixelImage(Width, Height);
        // The backdrop is painted again only when the type of picture changes, so it must look the
        // same for two pictures of one type.
        if (picture.GetType() != painted?.GetType())
            PaintInto(backdrop, picture.PaintBackdrop);

        // The copy also wipes out the previous subject.
        backdrop.Pixels.CopyTo(frame.Pixels, 0);
        PaintInto(frame, picture.PaintSubject);
        painted = picture;
    }

    private void PaintInto(PixelImage image, Action<SKCanvas> paint)
    {
        // Skia draws straight into the array through a raw address, so the array must stay pinned
        // until the surface, disposed first, is gone.
        using var pixels = new PinnedGCHandle<Color32[]>(image.Pixels);
        var address = Marshal.UnsafeAddrOfPinnedArrayElement(image.Pixels, 0);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888), address);
        surface.Canvas.SetMatrix(sideways);
        paint(surface.Canvas);
    }
}
