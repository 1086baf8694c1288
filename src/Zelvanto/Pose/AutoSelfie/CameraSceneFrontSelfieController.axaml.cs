/*
 * Shows the front camera and drives the pose analysis from the frame handler. The first frame
 * checks that the model file exists, opens the camera and sizes the guides. Each later frame
 * offers the camera's image to the analysis loop, lets the loop take finished read-backs, and has
 * a new result judged. The loop reports back through events, which store the poses and set
 * poseUpdated for the next pass. If the camera or the model fails, the steps are removed and the
 * button to the count-down mode appears.
 */
using Zelvanto.Api;
using Zelvanto.Capture;
using Zelvanto.Platform.Devices;

namespace Zelvanto.Pose.AutoSelfie;

/// <summary>The automatic selfie: shows the front camera, and takes each photo by itself once the pose is right.</summary>
[Screen("CameraSceneFrontSelfie")]
public sealed partial class CameraSceneFrontSelfieController : SpeakingScreen
{
    private const int FrontCameraIndex = 1;
    private const double SkipFrameTimeSec = 1;

    private readonly PoseAnalysisLoop analysis;
    private readonly PoseEstimator estimator;
    private readonly PoseTracking tracking = new();
    private bool isEstimatinoStart;
    private bool turnsClockwise;

    public CameraSceneFrontSelfieController()
    {
        InitializeComponent();
        loading.SetShown(false);
        // Must be set before the steps' first frame, which subscribes to this screen's capture
        // events.
        sequenceController.Camera = this;
        display.StateChanged += HandleCameraState;

        estimator = new PoseEstimator(Host.Inference, Host.StreamingAssetsFolder);
        analysis = new PoseAnalysisLoop(Routines, SkipFrameTimeSec, (frame, clockwise) => estimator.Estimate(frame, clockwise, tracking));
        analysis.Starting += HandleAnalysisStarting;
        analysis.Analysed += HandleAnalysed;
        analysis.Failed += HandleModelFailure;
    }

    public AutoSelfieSequenceController.Sequence Step => sequenceController.Current;

    public void OnClickBackButton() => ChangeSceneUtil.GotoCameraTutorialSelfie();

    /// <summary>The way on when this screen cannot work. The choice is saved, so that a retake does not lead back here.</summary>
    public void OnClickCountDownButton()
    {
        CaptureMode.Chosen = CaptureMode.LastSelfie = CaptureMode.CountDown;
        ChangeSceneUtil.GotoCameraFront();
    }

    /// <summary>Sizes the guides, and the rules' idea of them, by the entered height.</summary>
    public void SetupGuide()
    {
        // Only a negative height counts as not entered; zero is passed on as it is.
        var height = EstimationClass.Height < 0 ? EstimationClass.UsualHeightCm : EstimationClass.Height;
        poseAnalysisController.HeightRatio = (float)FullLengthShot.HeightShare(height);
        frontGuide.Height = sideGuide.Height = display.Bounds.Height * poseAnalysisController.HeightRatio;
    }

    protected override void OnFirstFrame()
    {
        Host.Lifecycle.KeepDisplayAwake();
        if (!File.Exists(estimator.ModelPath))
            HandleModelFailure();
        else if (display.Open(FrontCameraIndex))
            SetupGuide();
    }

    protected override void OnFrame()
    {
        if (display.Feed is not { } camera)
        {
            WantsFrames = false;
            return;
        }

        this.CatchFocus();
        // Set before the read-back is requested, because the request keeps the turn of its own
        // frame. Capture also reads it, so it is kept up to date during the count-down too.
        turnsClockwise = camera.RotationAngle == 90;
        if (requiredPosenet)
            analysis.UpdateWebcamTex(camera.Frame, turnsClockwise);
        if (countdown)
            return;

        if (requiredPosenet)
            analysis.ManagePosenetRequest();
        else
            poses = [];

        // The frame lies on its side, so its sides are swapped: 640 by 480 is judged as 480 wide
        // and 640 high. Without a frame poseUpdated stays set, and the result waits for a later
        // pass.
        if (poseUpdated && camera.Frame is { } frame)
            Judge(uprightWidth: frame.Height, uprightHeight: frame.Width);
    }

    protected override void OnDestroyed() => Voice.Stop();

    private void HandleAnalysisStarting()
    {
        // Only the first analysis takes long enough to notice: it prepares the network.
        loading.SetShown(!isEstimatinoStart);
        isEstimatinoStart = true;
    }

    private void HandleAnalysed(PoseNet.Pose[] found)
    {
        loading.SetShown(false);
        (poses, poseUpdated) = (found, true);
    }

    private void HandleCameraState(CameraState state)
    {
        if (state is not (CameraState.NoCamera or CameraState.Failed))
            return;
        Host.Log.Debug("DeviceCamera Error");
        GiveUp();
    }

    private void HandleModelFailure()
    {
        display.Close();
        modelNotice.IsVisible = true;
        GiveUp();
    }

    private void GiveUp()
    {
        // The steps' timers end with them.
        session.Children.Clear();
        Voice.Stop();
        countDownButton.IsVisible = true;
    }
}
