namespace Zelvanto.Pose.AutoSelfie;

/// <summary>Shows while the camera screen waits for the right pose.</summary>
public abstract class CaptureStep(PoseType poseType) : SelfiePanel
{
    public PoseType PoseType => poseType;
}

/// <summary>Waits for the front pose.</summary>
public sealed class AutoSelfieFrontCaptureController() : CaptureStep(PoseType.Front);

/// <summary>Waits for the side pose.</summary>
public sealed class AutoSelfieSideCaptureController() : CaptureStep(PoseType.Side);
