using Avalonia.Controls;
using Avalonia.LogicalTree;
using Zelvanto.Api;
using Zelvanto.Platform.Graphics;
using static Zelvanto.Capture.ChangeUICreate;

namespace Zelvanto.Capture;

/// <summary>The camera of a guided capture screen: it shows the live picture and takes the front photo, then the side photo.</summary>
public abstract class DeviceCamera : Component
{
    private const int FeedWidth = 1920;
    private const int FeedHeight = 1080;
    private const int FeedRate = 60;
    private const double CheckScreenDelay = 1;
    private const float PraisePitch = 1.3f;

    private int cameraNumber;
    private Routines? shots;
    private bool isConfirming;

    /// <summary><paramref name="cameraNumber"/> is toggled before each opening, the first one too.</summary>
    protected DeviceCamera(int cameraNumber)
    {
        this.cameraNumber = cameraNumber;
        Content = View;
    }

    /// <summary>The screen's own panels, which lie over the outline and under the confirmations.</summary>
    public Control? Guidance
    {
        get => View.guidance.Child;
        set => View.guidance.Child = value;
    }

    public CaptureView View { get; } = new();

    public CameraPreview cameraImage => View.CameraImage;

    public string? cameraName => cameraImage.Device?.Name;

    public bool isFaceCamera { get; private set; }

    /// <summary>The frame of the last shot, as the camera delivered it.</summary>
    public Color32[] color32 { get; private set; } = [];

    public bool IsLive => cameraImage.State == CameraState.Live;

    protected GuidedCaptureScreen cameraSceneController => this.FindLogicalAncestorOfType<GuidedCaptureScreen>()!;

    protected abstract double PraiseDelay { get; }

    private Routines Shots => shots ??= Routines.Branch();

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

    public void cameraChengeUI()
    {
        isFaceCamera = cameraImage.Device is { IsFrontFacing: true };
        View.retakeButton.isActive(false);
        cameraSceneController.StartTutorial();
    }

    /// <summary>Does nothing while a photo is being confirmed, or a double press would take the front pose as the side photo.</summary>
    public void CreateCameraImage()
    {
        if (isConfirming || !IsLive)
            return;
        isConfirming = true;
        BeforeShot();

        if (EstimationClass.FrontImage is null)
        {
            SetFrontImage();
            Shots.After(PraiseDelay, PlayShutterGood);
        }
        else
        {
            SetSideImage();
            Shots.After(PraiseDelay, PlayShutterGreat);
        }
        PlayShutter();
    }

    public void SetFrontImage()
    {
        EstimationClass.FrontImage = CreateTexture();
        EstimationClass.debugMessage();
        View.goodPanelController.SetAnimation(EndFront);
    }

    public void SetSideImage()
    {
        EstimationClass.SideImage = CreateTexture();
        EstimationClass.debugMessage();
        View.GreatCanvasController.SetAnimation(EndSide);
    }

    /// <summary>The current frame, upright; null unless the camera is live.</summary>
    public PixelImage? CreateTexture()
    {
        if (cameraImage.CloneFrame() is not { } frame)
            return null;
        color32 = frame.Pixels;
        return rotateTexture(frame, clockwise: cameraImage.Feed!.RotationAngle == 90);
    }

    public void PlayShutter() => Host.Sound.PlayShutter();

    public void PlayShutterGood() => Praise("Good!!!", rate: 0.5f);

    public void PlayShutterGreat() => Praise("Great!!!", rate: 1.3f);

    /// <summary>Starts over from the front photo. Whatever the last shot was still to do is dropped.</summary>
    public void InitFrontImage()
    {
        shots?.End();
        (shots, isConfirming) = (null, false);
        View.goodPanelController.Dismiss();
        View.GreatCanvasController.Dismiss();

        ShowGuide(GuideImage.Front);
        EstimationClass.initImage();
        EstimationClass.debugMessage();
    }

    public void EndFront()
    {
        isConfirming = false;
        ShowGuide(GuideImage.Side);
        AfterFrontPhoto();
    }

    public void EndSide()
    {
        View.shutterButton.isActive(false);
        Shots.After(CheckScreenDelay, OpenCheckPanel);
    }

    public void OpenCheckPanel() => cameraSceneController.OpenCheckPanel();

    protected virtual void BeforeShot()
    {
    }

    protected abstract void AfterFrontPhoto();

    protected override void OnFirstFrame()
    {
        cameraChenge();
        View.ImageGuide.ChangeGuideImageSize(EstimationClass.Height);
    }

    private void ShowGuide(GuideImage photo)
    {
        new ChangeUICreate().SetImageGuide(photo, isMirror: isFaceCamera);
        View.NameThePhoto(photo);
    }

    private void Praise(string word, float rate)
    {
        Voice.Stop();
        Host.Speech.Initialize("en-US");
        Host.Speech.Speak(word, volume: 1, rate, PraisePitch);
    }
}
