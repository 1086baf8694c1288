/*
 * Leads the user from the volume check through levelling, the front photo and the side photo to
 * the check scene. Events of the panels and of the camera screen only set Current; OnFrame sees
 * that it differs from prev, swaps the panels and calls Enter, so each change starts its step
 * once. Enter chooses the action by the type of the panel: capture steps switch the analysis on,
 * complete steps switch it off. The gyro panel can also be shown over a step without changing
 * Current.
 */
namespace Zelvanto.Pose.AutoSelfie;

/// <summary>Runs the steps of the automatic selfie, once and in order. An event picks the next; the next frame enters it.</summary>
public sealed partial class AutoSelfieSequenceController : Component
{
    private Sequence prev;

    public AutoSelfieSequenceController() => InitializeComponent();

    public enum Sequence
    {
        /// <summary>
        /// Must stay the first value: it is the default of both Current and prev, so the first pass
        /// after VOLUME_SETTING is set sees a change.
        /// </summary>
        NONE,
        VOLUME_SETTING,
        GYRO_ALIGN,
        FRONT_CAPTURE_EXPLAIN,
        FRONT_CAPTURE,
        FRONT_COMPLETE,
        SIDE_CAPTURE_EXPALIN,
        SIDE_CAPTURE,
        SIDE_COMPLETE,
        ALL_COMPLETE,
    }

    public Sequence Current { get; private set; }

    /// <summary>The screen that holds the steps; it sets this when it is built.</summary>
    internal CameraSceneFrontSelfieController Camera { get; set; } = null!;

    internal void HandleGyroStateUpdate(bool state, bool isHideOnly)
    {
        if (!state)
        {
            // With isHideOnly true the panel appears but the analysis goes on; in both cases
            // Current stays as it is.
            if (!isHideOnly)
                Camera.UpdateRequiredPosenet(false);
            gyroController.ShowCanvas();
            return;
        }

        // The done button sends true and false: during GYRO_ALIGN that moves on to the front
        // explanation, while in a capture step it only resumes the analysis.
        if (Current == Sequence.GYRO_ALIGN)
            Current = Sequence.FRONT_CAPTURE_EXPLAIN;
        else if (Current is Sequence.FRONT_CAPTURE or Sequence.SIDE_CAPTURE)
            Camera.UpdateRequiredPosenet(true);
        gyroController.HideCanvas();
    }

    protected override void OnFirstFrame()
    {
        Voice.SetLanguage();
        Current = Sequence.VOLUME_SETTING;
        volumeController.OnComplete += () => Current = Sequence.GYRO_ALIGN;
        gyroController.OnUpdateState += HandleGyroStateUpdate;
        frontCaptureExplainController.OnComplete += () => Current = Sequence.FRONT_CAPTURE;
        Camera.OnFrontPoseCaptured += () => Current = Sequence.FRONT_COMPLETE;
        frontCaptureCompleteController.OnComplete += () => Current = Sequence.SIDE_CAPTURE_EXPALIN;
        sideCaptureExplainController.OnComplete += () => Current = Sequence.SIDE_CAPTURE;
        Camera.OnSidePoseCaptured += () => Current = Sequence.SIDE_COMPLETE;
        sideCaptureCompleteController.OnComplete += () => Current = Sequence.ALL_COMPLETE;
    }

    protected override void OnFrame()
    {
        if (Current == prev)
            return;
        PanelOf(prev)?.HideCanvas();
        PanelOf(Current)?.ShowCanvas();
        // Set before Enter, so that a Current changed during Enter still differs from prev and is
        // entered on the next frame.
        prev = Current;
        Enter(Current);
    }

    private SelfiePanel? PanelOf(Sequence step) => step switch
    {
        Sequence.VOLUME_SETTING => volumeController,
        Sequence.GYRO_ALIGN => gyroController,
        Sequence.FRONT_CAPTURE_EXPLAIN => frontCaptureExplainController,
        Sequence.FRONT_CAPTURE => frontCaptureController,
        Sequence.FRONT_COMPLETE => frontCaptureCompleteController,
        Sequence.SIDE_CAPTURE_EXPALIN => sideCaptureExplainController,
        Sequence.SIDE_CAPTURE => sideCaptureController,
        Sequence.SIDE_COMPLETE => sideCaptureCompleteController,
        _ => null,
    };

    private void Enter(Sequence step)
    {
        // The base types let the front and side steps share a branch. NONE has no panel either, so
        // the null case must also test the step.
        switch (PanelOf(step))
        {
            case AutoSelfieVolumeController volume:
                volume.StartFrontTutorial1();
                break;
            case AutoSelfieGyroController gyro:
                gyro.Speech();
                break;
            case ExplainStep explanation:
                explanation.StartFlow();
                break;
            case CaptureStep capture:
                // The pose type comes first, so that the analysis starts with the guide and rules
                // of this step.
                Camera.CurrentPoseType = capture.PoseType;
                Camera.UpdateRequiredPosenet(true);
                break;
            case CompleteStep confirmation:
                Camera.UpdateRequiredPosenet(false);
                confirmation.StartFrow();
                break;
            case null when step == Sequence.ALL_COMPLETE:
                ChangeSceneUtil.GotoCameraCheckScene();
                break;
        }
    }
}
