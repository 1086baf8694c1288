/*
 * Judges the poses that the analysis found, tells the user what to correct, and takes the photo.
 * The screen's frame handler calls Judge for a new result; Judge shows the hint, runs the rules of
 * the current pose type and may have the error spoken. Two right judgements in a row start the
 * count-down, and its callback, Capture, stores the turned frame, raises the event of that pose
 * and switches the analysis off. The countdown flag holds back further judging from the start of
 * the count-down until Capture clears it.
 */
using Zelvanto.Api;
using Zelvanto.Platform.Graphics;
using Zelvanto.Pose.PoseNetScripts;

namespace Zelvanto.Pose.AutoSelfie;

public sealed partial class CameraSceneFrontSelfieController
{
    private const double AnnouceTiming = 8;
    private const double StartLinePause = 5;
    private const int ArrowOkFrame = 2;

    private readonly PoseAnalysisController poseAnalysisController = new();
    private PoseNet.Pose[] poses = [];
    private int okFrames;
    private double prevValidateAnnouceTime;
    private bool requiredPosenet;
    private bool poseUpdated;
    private bool countdown;
    private bool startSpeachFlag;

    public event Action? OnFrontPoseCaptured;

    public event Action? OnSidePoseCaptured;

    public int PoseErrorCode { get; private set; } = PoseCode.NotJudged;

    public PoseType CurrentPoseType
    {
        get;
        set
        {
            field = value;
            (frontGuide.IsVisible, sideGuide.IsVisible) = (value == PoseType.Front, value == PoseType.Side);
        }
    }

    /// <summary>Switches the analysis on or off.</summary>
    public void UpdateRequiredPosenet(bool state)
    {
        if (state)
            StartPosenet();
        else
            StopPosenet();
    }

    /// <summary>Runs the rules of the current pose, without acting on their result.</summary>
    public int CheckPose(PoseNet.Pose[] poses) => CurrentPoseType == PoseType.Front
        ? poseAnalysisController.ValidateFrontPose(poses)
        : poseAnalysisController.ValidateSidePose(poses);

    private void StartPosenet()
    {
        requiredPosenet = true;
        suggestMsgController.ShowCanvas();
        StartValidate();
    }

    private void StopPosenet()
    {
        requiredPosenet = false;
        suggestMsgController.HideCanvas();
        poses = [];
    }

    private void StartValidate()
    {
        // Switching the analysis off and on again within five seconds neither repeats the line nor
        // restarts the wait before the next error.
        if (startSpeachFlag)
            return;
        startSpeachFlag = true;
        Routines.After(StartLinePause, () => startSpeachFlag = false);
        // The start line counts as an announcement, so the first error is spoken only when more
        // than eight seconds have passed since it.
        prevValidateAnnouceTime = Host.Frames.Time;
        Voice.Guide("ポーズ判定を始めます。", "Starting pose detection.");
    }

    private void Judge(int uprightWidth, int uprightHeight)
    {
        (poseAnalysisController.TexW, poseAnalysisController.TexH) = (uprightWidth, uprightHeight);

        // The picture follows one judgement behind.
        suggestMsgController.ShowMsgByErrorCase(PoseErrorCode);
        if (CurrentPoseType == PoseType.Front)
            CheckFront();
        else
            CheckSide();
        // Comes after the check, because it speaks the code just found and must see the countdown
        // flag that the check may have set.
        ValidateError();
        poseUpdated = false;
    }

    private void CheckFront() => Check(frontGuide);

    private void CheckSide() => Check(sideGuide);

    private void Check(BodyGuide guide)
    {
        PoseErrorCode = CheckPose(poses);
        if (PoseErrorCode != PoseCode.Right)
        {
            // Once the distance is right the outline fades, so that the limbs can be seen.
            guide.IsDimmed = PoseErrorCode >= PoseCode.OffCentre;
            // Right judgements must be consecutive: right, wrong, right, right counts 1, 0, 1, 2,
            // and only the fourth starts the count-down.
            okFrames = 0;
        }
        else if (++okFrames >= ArrowOkFrame)
        {
            suggestMsgController.HideCanvas();
            countdown = true;
            countdownController.StartCountDown(Capture);
        }
    }

    private void ValidateError()
    {
        // Announcing a right pose would cut the count-down's line off.
        if (!requiredPosenet || countdown || Host.Frames.Time - prevValidateAnnouceTime <= AnnouceTiming)
            return;
        poseAnalysisController.AnnouceError(PoseErrorCode);
        prevValidateAnnouceTime = Host.Frames.Time;
    }

    private void Capture()
    {
        // The count-down does not outlive the camera; a frame without pixels is skipped, and the photo is the next one.
        if (display.Feed is not { } camera)
            return;
        if (camera.Frame is not { } frame)
        {
            // The countdown flag stays set while this waits for pixels, so no second count-down
            // can start meanwhile.
            Routines.After(0, Capture);
            return;
        }
        var photo = RotateTexture(frame);
        if (CurrentPoseType == PoseType.Front)
        {
            EstimationClass.FrontImage = photo;
            OnFrontPoseCaptured?.Invoke();
        }
        else
        {
            EstimationClass.SideImage = photo;
            OnSidePoseCaptured?.Invoke();
        }

        StopPosenet();
        // Without this the count would still stand at 2 or more, and a single right judgement of
        // the side pose would start its count-down.
        okFrames = 0;
        countdown = false;
    }

    private PixelImage RotateTexture(PixelImage frame) => frame.Rotate(turnsClockwise);
}
