using Avalonia.Controls;
using Avalonia.LogicalTree;
using Zelvanto.Api;
using static Zelvanto.Capture.ChangeUICreate;

namespace Zelvanto.Capture;

/// <summary>The camera of a guided capture screen: it shows the live picture and takes the front photo, then the side photo.</summary>
public abstract class DeviceCamera : CameraComponent
{
    private const double CheckScreenDelay = 1;
    private const float PraisePitch = 1.3f;

    private Routines? shots;
    private bool isConfirming;

    protected DeviceCamera(int cameraNumber)
        : base(cameraNumber) => Content = View;

    /// <summary>The screen's own panels, which lie over the outline and under the confirmations.</summary>
    public Control? Guidance
    {
        get => View.guidance.Child;
        set => View.guidance.Child = value;
    }

    public CaptureView View { get; } = new();

    public override CameraPreview cameraImage => View.CameraImage;

    protected GuidedCaptureScreen cameraSceneController => this.FindLogicalAncestorOfType<GuidedCaptureScreen>()!;

    protected abstract double PraiseDelay { get; }

    private Routines Shots => shots ??= Routines.Branch();

    public override void cameraChengeUI()
    {
        base.cameraChengeUI();
        View.retakeButton.isActive(false);
        cameraSceneController.StartTutorial();
    }

    /// <summary>Does nothing while a photo is being confirmed, or a double press would take the front pose as the side photo.</summary>
    public void CreateCameraImage()
    {
        if (isConfirming || !IsLive)
            return;

        // A frame without pixels is skipped, and the shot takes the next one.
        if (cameraImage.Feed?.Frame is null)
        {
            Shots.After(0, CreateCameraImage);
            return;
        }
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

    protected virtual void AfterFrontPhoto() => cameraSceneController.StartSideTutorial();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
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
