using System.Numerics;
using static Zelvanto.Pose.PartName;

namespace Zelvanto.Pose.PoseNetScripts;

/// <summary>Judges a pose for the front or the side photo; the <see cref="PoseCode"/> is the first thing to correct.</summary>
public sealed partial class PoseAnalysisController
{
    private const float ThScore = 0.05f;
    private const float ANKLE_TO_FOOT_RATIO = 0.05f;
    private const float NOSE_TO_FOOT_RATIO = 0.1f;
    private const float TH_POSITION = 0.05f;

    private PoseNet.Pose[] poses = [];

    // Being in view and at the right distance is checked only until it has once been so.
    private bool isFrontPoseInFrame;
    private bool isSidePoseInFrame;

    /// <summary>The width of the upright camera image.</summary>
    public int TexW { get; set; }

    /// <summary>The height of the upright camera image.</summary>
    public int TexH { get; set; }

    /// <summary>The share of the image's height that the guide takes.</summary>
    public float HeightRatio { get; set; } = 1;

    public PoseFlags Flags { get; private set; }

    public int ValidateFrontPose(PoseNet.Pose[] poses) =>
        Validate(poses, ref isFrontPoseInFrame, CheckAllPartsInView, CheckCenterPlaced, CheckFrontAPose);

    public int ValidateSidePose(PoseNet.Pose[] poses) =>
        Validate(poses, ref isSidePoseInFrame, CheckAllPartsInViewSide, CheckCenterPlacedSide, CheckSidePose);

    /// <summary>Sets the flags without judging.</summary>
    public void UpdateState(PoseNet.Pose[] poses)
    {
        if (!Take(poses))
            return;
        var isCentred = CheckCenterPlaced();
        Flags = Flags with { IsCenterPlaced = isCentred, IsAllPartsInView = isCentred && CheckAllPartsInView() };
    }

    public void ResetValues() => Flags = default;

    /// <summary>Where the named part of the last pose is.</summary>
    public Vector2 GetVector(string key) => FindKeypoint(key).Position;

    private int Validate(PoseNet.Pose[] poses, ref bool isInFrame, Func<bool> isInView, Func<bool> isCentred, Func<int> checkPose)
    {
        if (!Take(poses))
            return PoseCode.NoPose;

        if (!isInFrame)
        {
            Flags = Flags with { IsAllPartsInView = isInView() };
            if (!Flags.IsAllPartsInView)
                return PoseCode.NotInView;
            if (CheckAllPartsInInside() is not PoseCode.Right and var distanceCode)
                return distanceCode;
            isInFrame = true;
        }

        Flags = Flags with { IsCenterPlaced = isCentred() };
        return Flags.IsCenterPlaced ? checkPose() : PoseCode.OffCentre;
    }

    private bool Take(PoseNet.Pose[] poses)
    {
        this.poses = poses;
        Flags = new PoseFlags { IsFindPose = poses.Length > 0 };
        return Flags.IsFindPose;
    }

    private PoseNet.Keypoint FindKeypoint(string name) =>
        poses.Length > 0 ? Array.Find(poses[0].Keypoints, keypoint => keypoint.Part == name) : default;

    private bool CheckAllPartsInView() => AreInView(Nose, LeftAnkle, RightAnkle);

    private bool CheckAllPartsInViewSide() => AreInView(Nose, RightAnkle);

    private bool AreInView(params string[] names) =>
        poses.SelectMany(pose => pose.Keypoints).All(keypoint => keypoint.Score >= ThScore || !names.Contains(keypoint.Part));

    /// <summary>Compares the span from nose to ankles with the guide's.</summary>
    private int CheckAllPartsInInside()
    {
        var height = PoseEstimator.InputSize(TexW, TexH).Height;
        float Level(string name) => GetVector(name).Y / height;

        var span = ((Level(LeftAnkle) + Level(RightAnkle)) * 0.5f) - Level(Nose);
        var ankleLine = (HeightRatio * 0.5f) + 0.5f - ANKLE_TO_FOOT_RATIO;
        var noseLine = NOSE_TO_FOOT_RATIO + (0.5f - (HeightRatio * 0.5f));
        return (span - (ankleLine - noseLine)) switch
        {
            < -TH_POSITION => PoseCode.TooFar,
            > TH_POSITION => PoseCode.TooNear,
            _ => PoseCode.Right,
        };
    }

    private bool CheckCenterPlaced() => NoseAcross() is >= 0.4f and <= 0.6f;

    private bool CheckCenterPlacedSide() => NoseAcross() is >= 0.35f and <= 0.65f;

    private float NoseAcross() => GetVector(Nose).X / PoseEstimator.InputSize(TexW, TexH).Width;
}
