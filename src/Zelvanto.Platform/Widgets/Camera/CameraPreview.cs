using Avalonia;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>
/// Opens a camera and fills its bounds with the live picture, upright. The camera is released with the control. A frame
/// without pixels is skipped, here and for everyone who reads the frames of <see cref="Feed"/>.
/// </summary>
public class CameraPreview : Component
{
    public static readonly StyledProperty<bool> IsMirroredProperty = AvaloniaProperty.Register<CameraPreview, bool>(nameof(IsMirrored));

    private const double LongestStartSeconds = 15;

    private WriteableBitmap? bitmap;
    private long copiedFrame;
    private long seenFrame;
    private double secondsStarting;

    static CameraPreview()
    {
        AffectsRender<CameraPreview>(IsMirroredProperty);
        ClipToBoundsProperty.OverrideDefaultValue<CameraPreview>(true);
    }

    public event Action<CameraState>? StateChanged;

    public CameraState State { get; private set; }

    public CameraDevice? Device { get; private set; }

    /// <summary>Null unless the camera is starting or live. The preview updates it each frame.</summary>
    public ICameraFeed? Feed { get; private set; }

    /// <summary>Shows the picture as a mirror would. The frames stay as they are.</summary>
    public bool IsMirrored
    {
        get => GetValue(IsMirroredProperty);
        set => SetValue(IsMirroredProperty, value);
    }

    /// <summary>Opens the device at this place in the list, or the last one of a shorter list. False when there is none.</summary>
    public bool Open(int deviceIndex, int width = 1920, int height = 1080, int framesPerSecond = 60)
    {
        Release();
        var devices = Host.Cameras.Devices;
        if (devices.Count == 0)
        {
            Enter(CameraState.NoCamera);
            return false;
        }

        Device = devices[Math.Min(deviceIndex, devices.Count - 1)];
        Feed = new FramesWithPixels(Host.Cameras.Open(Device.Name, width, height, framesPerSecond));
        Feed.Play();
        WantsFrames = true;
        Enter(CameraState.Starting);
        return true;
    }

    public void Close()
    {
        Release();
        Enter(CameraState.Closed);
    }

    /// <summary>A copy of the current frame, lying sideways as the camera delivered it; null unless the camera is live.</summary>
    public PixelImage? CloneFrame() => Feed?.Frame?.Clone();

    public override void Render(DrawingContext context)
    {
        if (Feed is not { } feed || PictureOf(feed) is not { PixelSize: var size } picture)
            return;

        var isSideways = feed.RotationAngle % 180 != 0;
        var upright = isSideways ? new Size(size.Height, size.Width) : new Size(size.Width, size.Height);
        var scale = Math.Max(Bounds.Width / upright.Width, Bounds.Height / upright.Height);
        var placement = Matrix.CreateTranslation(-size.Width / 2.0, -size.Height / 2.0)
            * Matrix.CreateScale(1, feed.IsVerticallyMirrored ? -1 : 1)
            * Matrix.CreateRotation(Matrix.ToRadians(feed.RotationAngle))
            * Matrix.CreateScale(IsMirrored ? -scale : scale, scale)
            * Matrix.CreateTranslation(Bounds.Width / 2, Bounds.Height / 2);
        using (context.PushTransform(placement))
            context.DrawImage(picture, new Rect(0, 0, size.Width, size.Height));
    }

    protected override void OnFrame()
    {
        if (Feed is not { } feed)
        {
            WantsFrames = false;
            return;
        }

        feed.Update();
        if (feed.FrameNumber == 0)
            secondsStarting += Host.Frames.DeltaTime;

        if (feed.HasFailed || secondsStarting > LongestStartSeconds)
        {
            Release();
            Enter(CameraState.Failed);
        }
        else if (feed.FrameNumber != seenFrame)
        {
            seenFrame = feed.FrameNumber;
            InvalidateVisual();
            Enter(CameraState.Live);
        }
    }

    protected override void OnDestroyed()
    {
        Release();
        State = CameraState.Closed;
    }

    // While a frame is skipped, the one before it stays in sight.
    private WriteableBitmap? PictureOf(ICameraFeed feed) => feed.Frame is { } frame ? BitmapOf(frame, feed.FrameNumber) : bitmap;

    // Copied here and not when it arrives, so that a frame that is never drawn costs nothing.
    private WriteableBitmap BitmapOf(PixelImage frame, long number)
    {
        if (bitmap is null || bitmap.PixelSize != new PixelSize(frame.Width, frame.Height))
        {
            bitmap?.Dispose();
            bitmap = frame.ToBitmap();
        }
        else if (number != copiedFrame)
        {
            frame.CopyTo(bitmap);
        }
        copiedFrame = number;
        return bitmap;
    }

    private void Release()
    {
        Feed?.Dispose();
        bitmap?.Dispose();
        (Feed, Device, bitmap, seenFrame, secondsStarting) = (null, null, null, 0, 0);
        InvalidateVisual();
    }

    private void Enter(CameraState state)
    {
        if (State == state)
            return;
        State = state;
        StateChanged?.Invoke(state);
    }
}
