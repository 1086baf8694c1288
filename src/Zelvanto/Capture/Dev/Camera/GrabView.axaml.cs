using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Storage;

namespace Zelvanto.Capture;

/// <summary>What the two frame grabbers share: the live picture, the last one grabbed, and its file.</summary>
public sealed partial class GrabView : Component
{
    private const string FileName = "test.png";
    private const int FramesBetweenFiles = 60;

    private bool isSaving;

    public GrabView() => InitializeComponent();

    /// <summary>Raised each frame while the camera is live, with a picture that the camera will reuse.</summary>
    public event Action<PixelImage>? Rendered;

    /// <summary>On every sixtieth frame, shows the image upright and writes it to the folder.</summary>
    public void KeepIfDue(PixelImage image, string folder)
    {
        if (Host.Frames.FrameCount % FramesBetweenFiles != 0 || isSaving || camera.Feed is not { } feed)
            return;
        var upright = image.Rotate(clockwise: feed.RotationAngle == 90);
        Show(upright);
        Routines.Run(() => Save(upright, Path.Combine(folder, FileName)));
    }

    protected override void OnFirstFrame()
    {
        camera.StateChanged += _ => WantsFrames = true;
        camera.Open(deviceIndex: 0);
    }

    protected override void OnFrame()
    {
        WantsFrames = camera.State == CameraState.Live;
        if (camera.Feed?.Frame is { } frame)
            Rendered?.Invoke(frame);
    }

    protected override void OnDestroyed() => Show(null);

    private void Show(PixelImage? image)
    {
        using var previous = grabbed.Source as IDisposable;
        grabbed.Source = image?.ToBitmap();
    }

    private async Task Save(PixelImage image, string path)
    {
        isSaving = true;
        try
        {
            await Routines.InBackground(() => AtomicFile.Write(path, image.EncodePng()));
            status.Text = DetectLanguage.Choose("保存しました：", "Saved: ") + path;
        }
        catch (Exception failure) when (AtomicFile.IsRefusal(failure))
        {
            status.Text = DetectLanguage.Choose("保存できません：", "Not saved: ") + failure.Message;
        }
        isSaving = false;
    }
}
