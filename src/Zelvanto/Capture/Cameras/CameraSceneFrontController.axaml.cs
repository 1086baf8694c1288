/*
 * Runs a solo capture as a chain of panels, each handing over to the next. StartFrontTutorial4 is
 * the ready state; StartFrontCountDown leads from it to StartFrontShutterImage, which takes the
 * front photo. When that photo is confirmed, DeviceCamera calls StartSideTutorial, and the turning
 * panel and a second timer end in StartFrontTutorialEnd, which takes the side photo. A tilted
 * device or a cancelled run leads back to the ready state, and the photos live in EstimationClass,
 * not here.
 */
namespace Zelvanto.Capture;

/// <summary>The user takes both photos alone, each at the end of a spoken count-down and only if the device is level then.</summary>
[Screen("CameraSceneFront")]
public sealed partial class CameraSceneFrontController : GuidedCaptureScreen
{
    private const int TurningSeconds = 10;

    private bool isCheckCameraGyro;

    public CameraSceneFrontController() => InitializeComponent();

    /// <summary>
    /// The count-down handlers test IsLevel themselves, so the flag does not let a tilted timed
    /// shot through.
    /// </summary>
    protected override bool MayShoot => IsLevel || isCheckCameraGyro;

    public override void StartTutorial()
    {
        View.shutterButton.isActive(false);
        StartFrontTutorial1();
    }

    public void StartFrontTutorial1()
    {
        AnnounceGuidance();
        frontCameraTutorial_1.IsVisible = true;
    }

    public void StartFrontTutorial2()
    {
        Voice.Guide("カメラを水平垂直に固定しましょう", "Position the camera vertically upright");
        frontCameraTutorial_1.IsVisible = false;
        frontCameraTutorial2.IsVisible = true;
    }

    public void OnCameraPlaced() => StartFrontTutorial4(speach: true);

    /// <summary>Ready for the count-down: every failed or cancelled run comes back here.</summary>
    public void StartFrontTutorial4(bool speach)
    {
        ResetVoice();
        if (speach)
        {
            Voice.Guide(
                "頭上と足先をガイドに合わせて、停止してください。撮影ボタンを押すと、約１０秒後に撮影します",
                "Align the top of your head, bottom of your feet, and your arms with the guideline. When you press the shooting button, there will be a 10 second countdown.");
        }
        frontCameraTutorial2.IsVisible = false;
        frontCameraTutorial3.IsVisible = true;
        tiltedCaption.IsVisible = false;
        frontCameraTutorial3.EraseDialogAnimationStart();
        View.gyroView.IsVisible = true;
    }

    public void StartFrontCountDown()
    {
        ResetVoice();
        frontCameraTutorial_8.isCancel = true;
        cancelButtonView.IsVisible = true;
        frontCameraTutorial3.IsVisible = false;
        frontCameraTutorial_7.StartAnimationTimer10(StartFrontShutterImage);
    }

    public void StartFrontShutterImage()
    {
        ResetVoice();
        // Level is tested when the count-down ends, not when it starts, because the device can
        // shift in between.
        if (IsLevel)
        {
            deviceCamera.CreateCameraImage();
            return;
        }
        ReportTilt(
            "カメラが水平垂直になっていません。正しい状態で撮影ボタンを押しなおしてください。",
            "The camera is not angled correctly. Please adjust the angle of the device and then press the shooting button again.");
    }

    public override void StartSideTutorial() => StartFrontTutorial8(speach: true);

    public void StartFrontTutorial8(bool speach)
    {
        Voice.SetLanguage();
        if (speach)
        {
            Voice.Guide(
                "続いて、その場で左回りに90度回転し、手足を閉じて、真っ直ぐ立って下さい",
                "Now, stay in place and rotate your body 90 degrees counterclockwise, put your arms at your side, feet together, and stand upright.");
        }
        CancelPanels(false);
        // Allows ten seconds to turn, then StartFrontTutorial9 starts the timer that ends in the
        // side shot.
        frontCameraTutorial_8.StartAnimation(StartFrontTutorial9, TurningSeconds);
    }

    public void StartFrontTutorial9()
    {
        frontCameraTutorial_8.isCancel = true;
        frontCameraTutorial_7.isCancel = false;
        frontCameraTutorial_7.StartAnimationTimer5(StartFrontTutorialEnd);
    }

    public void StartFrontTutorialEnd()
    {
        Voice.SetLanguage();
        if (IsLevel)
        {
            deviceCamera.CreateCameraImage();
            return;
        }
        // The front photo is dropped too. CreateCameraImage takes a front photo whenever
        // FrontImage is null, so the next run starts again from the first pose.
        deviceCamera.InitFrontImage();
        ReportTilt(
            "カメラが水平垂直になっていません。正面画像から撮影をし直します。",
            "The camera is not angled correctly. Take the picture again starting from the front image.");
        CancelPanels(false);
    }

    /// <summary>
    /// InitFrontImage also ends the pending praise and confirmation, so a run cancelled just after
    /// the front shot does not go on to the side photo. The ready panel then returns without
    /// repeating its instruction.
    /// </summary>
    public void CencelShutter()
    {
        CancelPanels(true);
        cancelButtonView.IsVisible = false;
        deviceCamera.InitFrontImage();
        frontCameraTutorial_7.Dismiss();
        frontCameraTutorial_8.Dismiss();
        StartFrontTutorial4(speach: false);
    }

    public override void GotoCameraInput()
    {
        Voice.Stop();
        ChangeSceneUtil.GotoCameraTutorialSelfie();
    }

    public void GotoCheckPanel() => ChangeSceneUtil.GotoCameraCheckScene();

    /// <summary>When set, the screen's own shutter works however the device is held.</summary>
    public void SetGyro(bool flag) => isCheckCameraGyro = flag;

    protected override void OnFrame()
    {
        base.OnFrame();
        // Tested on each frame, so tilting the device or losing the live picture while the ready
        // panel is up disables its button again.
        if (frontCameraTutorial3.IsVisible)
            frontCameraTutorial3.EnableButton(IsLevel && deviceCamera.IsLive);
    }

    protected override void OnCameraLost()
    {
        CancelPanels(true);
        base.OnCameraLost();
    }

    /// <summary>
    /// Setting the language matters after a shot, since the praise leaves the speech at en-US.
    /// </summary>
    private static void ResetVoice()
    {
        Voice.Stop();
        Voice.SetLanguage();
    }

    private void CancelPanels(bool isCancel) => frontCameraTutorial_7.isCancel = frontCameraTutorial_8.isCancel = isCancel;

    private void ReportTilt(string japanese, string english)
    {
        // Deferred because StartFrontTutorial4 calls ResetVoice, which would stop the warning if
        // it were already being spoken.
        Routines.After(0, () => Voice.Guide(japanese, english));
        // Must come before the caption is shown below, because it hides that caption.
        StartFrontTutorial4(speach: false);
        cancelButtonView.IsVisible = false;

        // Shown as well as spoken, for a machine without sound.
        tiltedCaption.IsVisible = true;
    }
}
