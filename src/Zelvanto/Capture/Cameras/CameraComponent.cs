using Zelvanto.Platform.Graphics;

namespace Zelvanto.Capture;

/// <summary>A screen's camera: it opens a device on its first frame, shows the live picture and copies frames upright.</summary>
/// <param name="cameraNumber">Toggled before each opening, the first one too.</param>
public abstract class CameraComponent(int cameraNumber) : Component
{
    private const int FeedWidth = 1920;
    private const int FeedHeight = 1080;
    private const int FeedRate = 60;

    public abstract CameraPreview cameraImage { get; }

    public string? cameraName => cameraImage.Device?.Name;

    public bool isFaceCamera { get; private set; }

    /// <summary>The frame of the last shot, as the camera delivered it.</summary>
    public Color32[] color32 { get; private set; } = [];

    public bool IsLive => cameraImage.State == CameraState.Live;

    public static PixelImage rotateTexture(PixelImage image, bool clockwise) => image.Rotate(clockwise);

    /// <summary>Despite its name it writes a PNG file, of 24-bit pixels.</summary>
    public static void SaveToJpeg(PixelImage image, string path) => File.WriteAllBytes(path, image.EncodePng(keepsAlpha: false));

    public void cameraChenge()
    {
        if (!cameraImage.Open(1 - cameraNumber, FeedWidth, FeedHeight, FeedRate))
            return;
        cameraNumber = 1 - cameraNumber;
        cameraImage.IsMirrored = cameraImage.Device!.IsFrontFacing;
        cameraChengeUI();
    }

    public virtual void cameraChengeUI() => isFaceCamera = cameraImage.Device is { IsFrontFacing: true };

    /// <summary>The current frame, upright; null unless the camera is live.</summary>
    public PixelImage? CreateTexture()
    {
        if (cameraImage.CloneFrame() is not { } frame)
            return null;
        color32 = frame.Pixels;
        return rotateTexture(frame, clockwise: cameraImage.Feed!.RotationAngle == 90);
    }

    public void PlayShutter() => Host.Sound.PlayShutter();

    protected override void OnFirstFrame() => cameraChenge();
}
