/*
 * Names seventeen keypoints, from the nose down to the ankles, as constants, so that they can
 * serve as switch cases. Ordinary string comparison is case-sensitive, so "leftEye" matches but
 * "LeftEye" does not. Other assemblies copy the values when they are built and need rebuilding
 * after a change.
 */
namespace Zelvanto.Pose;

/// <summary>The names of the keypoints. Left and right are the person's own.</summary>
public static class PartName
{
    public const string Nose = "nose";
    public const string LeftEye = "leftEye";
    public const string RightEye = "rightEye";
    public const string LeftEar = "leftEar";
    public const string RightEar = "rightEar";
    public const string LeftShoulder = "leftShoulder";
    public const string RightShoulder = "rightShoulder";
    public const string LeftElbow = "leftElbow";
    public const string RightElbow = "rightElbow";
    public const string LeftWrist = "leftWrist";
    public const string RightWrist = "rightWrist";
    public const string LeftHip = "leftHip";
    public const string RightHip = "rightHip";
    public const string LeftKnee = "leftKnee";
    public const string RightKnee = "rightKnee";
    public const string LeftAnkle = "leftAnkle";
    public const string RightAnkle = "rightAnkle";
}
