namespace Zelvanto.Pose.PoseNetScripts;

/// <summary>What the last judgement found, for the test screen's indicators. No rule sets the last four yet.</summary>
public readonly record struct PoseFlags(
    bool IsFindPose,
    bool IsCenterPlaced,
    bool IsAllPartsInView,
    bool IsMultiPose,
    bool IsAllPartsInInside,
    bool IsFrontPoseOk,
    bool IsSidePoseOk);
