/*
 * Feeds camera frames to a PoseAnalysisLoop and shows what comes back. OnFrame passes on the
 * current frame and updates sizes and frame rate; the loop calls the estimator with a turned and
 * scaled copy, and its Analysed event brings the poses to Show. Show passes them to the overlay,
 * the rules and the debug texts, then lights a lamp for each flag.
 */
using Avalonia.Controls.Shapes;
using Avalonia.Media;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Pose.PoseNetScripts;

/// <summary>Runs the pose network on the live camera, and shows the skeleton, the rules' flags and the frame rate.</summary>
[Screen("WebCameraExample", IsUnlinked = true)]
public sealed partial class WebCameraExample : DevScreen
{
    private const double SkipFrameTimeSec = 0.25;
    private const int FPS = 30;
    private const int FrontCameraIndex = 1;
    private const double Smoothing = 0.1;

    private readonly PoseAnalysisController poseAnalysisController = new();
    private readonly PoseAnalysisLoop analysis;
    /// <summary>
    /// Starts at the nominal frame interval, so the first rates shown are already plausible.
    /// </summary>
    private double smoothFrameTime = FrameLoop.Interval.TotalSeconds;

    public WebCameraExample()
    {
        InitializeComponent();
        var estimator = new PoseEstimator(Host.Inference, Host.StreamingAssetsFolder);
        // One tracking object is shared by all analyses of this screen, so that each can begin
        // from the square where the last found the person.
        var tracking = new PoseTracking();
        analysis = new PoseAnalysisLoop(Routines, SkipFrameTimeSec, (frame, _) => estimator.Infer(ToInput(frame), tracking: tracking));
        analysis.Analysed += Show;
        analysis.Failed += () => debugText.Text = DetectLanguage.Choose("モデルを読み込めません", "The pose model cannot be loaded");
    }

    protected override void OnFirstFrame()
    {
        Host.Lifecycle.KeepDisplayAwake();
        display.Open(FrontCameraIndex, (int)CanvasWidth / 2, (int)CanvasHeight / 2, FPS);
    }

    protected override void OnFrame()
    {
        // Set before the early return, so it also holds while an open feed has yet to deliver its
        // first frame.
        WantsFrames = display.Feed is not null;
        if (display.Feed?.Frame is not { } frame)
            return;

        // The camera's frame lies on its side, so its height is the upright width: a 640 by 480
        // frame gives TexW 480 and TexH 640.
        gl.TexW = poseAnalysisController.TexW = frame.Height;
        gl.TexH = poseAnalysisController.TexH = frame.Width;
        wrapRect.Width = wrapRect.Height * gl.TexW / gl.TexH;

        // Each frame moves the average a tenth of the way: from 0.033 s, a single frame of 0.133 s
        // gives 0.043 s, which shows as 23 FPS.
        smoothFrameTime = double.Lerp(smoothFrameTime, Host.Frames.DeltaTime, Smoothing);
        fpsText.Text = $"{Math.Round(1 / smoothFrameTime)} FPS";

        analysis.UpdateWebcamTex(frame);
        analysis.ManagePosenetRequest();
    }

    /// <summary>
    /// Scales the frame as it lies and then turns it a quarter counter-clockwise, so the input's
    /// width comes from the frame's height.
    /// </summary>
    private static PixelImage ToInput(PixelImage frame)
    {
        var (width, height) = PoseEstimator.InputSize(frame.Width, frame.Height);
        return PoseNet.Scale(frame, width, height, FilterMode.Bilinear, PoseNet.FullProjection).Rotate(clockwise: false);
    }

    private void Show(PoseNet.Pose[] poses)
    {
        // Also replaces the failure message once an analysis succeeds.
        debugText.Text = "Model Loaded";
        gl.DrawResults(poses, PoseCode.Right);
        // Must come before UpdateDebugs, which reads the flags that this call brings up to date.
        poseAnalysisController.UpdateState(poses);
        debugTexts.UpdateDebugTexts(poses);
        UpdateDebugs();
    }

    private void UpdateDebugs()
    {
        var flags = poseAnalysisController.Flags;
        Light(isFindPose, flags.IsFindPose);
        Light(isFindMultiPose, flags.IsAllPartsInInside);
        Light(isCenterPlaced, flags.IsCenterPlaced);
        Light(isAllPartsInView, flags.IsAllPartsInView);
        Light(isFrontPoseOk, flags.IsFrontPoseOk);
        Light(isSidePoseOk, flags.IsSidePoseOk);

        static void Light(Shape lamp, bool isSet) => lamp.Fill = isSet ? Brushes.Lime : Brushes.Red;
    }
}
