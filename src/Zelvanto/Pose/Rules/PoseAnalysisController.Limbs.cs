/*
 * Judges the limbs once the shared checks for view, distance and centring have passed: Validate
 * calls CheckFrontAPose for the front photo and CheckSidePose for the side one. Both read the pose
 * that Take stored, through GetVector, and return a single PoseCode, so the order of their tests
 * decides which correction the user hears first.
 */
using System.Numerics;
using static Zelvanto.Pose.PartName;

namespace Zelvanto.Pose.PoseNetScripts;

public sealed partial class PoseAnalysisController
{
    // Angles are in degrees, distances in pixels of the network's input.
    private const float FRONT_ARM_ANGLE = 110;
    private const float FrontArmRange = 20;
    private const float MIN_FRONT_DISTANCE = 12;
    private const float FrontFeetTolerance = 20;
    private const float SideEyeGap = 5;
    private const float SideAnkleGap = 10;
    private const float SideArmGap = 15;
    private const float SideNoseGap = 15;

    private enum Arm
    {
        TooClose,
        Fine,
        TooWide,
    }

    /// <summary>The angle at <paramref name="b"/>, from 0 to 180 degrees.</summary>
    public static float CalcAngle(Vector2 a, Vector2 b, Vector2 c)
    {
        // Coinciding points have no angle, so they give 0, which JudgeArm counts as too close. The
        // clamp keeps rounding from pushing the cosine past 1, where Acos returns NaN.
        var lengths = (a - b).Length() * (c - b).Length();
        return lengths < 1e-15f ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(a - b, c - b) / lengths, -1, 1)));
    }

    /// <summary>The direction from the first point to the second, in degrees.</summary>
    public static float GetAim(Vector2 p1, Vector2 p2) => float.RadiansToDegrees(MathF.Atan2(p2.Y - p1.Y, p2.X - p1.X));

    private int CheckFrontAPose()
    {
        var left = JudgeArm(LeftWrist, LeftShoulder, RightShoulder, LeftHip);
        var right = JudgeArm(RightWrist, RightShoulder, LeftShoulder, RightHip);
        var feetBeyondShoulders = Gap(LeftAnkle, RightAnkle) - Gap(LeftShoulder, RightShoulder);
        // The first match wins: a fault shared by both arms, then the left arm, then the right.
        // Feet count only when both arms are fine. Ankles 90 apart under shoulders 60 apart give
        // 30, over the tolerance of 20, so FeetTooWide.
        return (left, right, feetBeyondShoulders) switch
        {
            (Arm.TooClose, Arm.TooClose, _) => PoseCode.ArmsTooClose,
            (Arm.TooWide, Arm.TooWide, _) => PoseCode.ArmsTooWide,
            (Arm.TooClose, _, _) => PoseCode.LeftArmTooClose,
            (Arm.TooWide, _, _) => PoseCode.LeftArmTooWide,
            (_, Arm.TooClose, _) => PoseCode.RightArmTooClose,
            (_, Arm.TooWide, _) => PoseCode.RightArmTooWide,
            (_, _, > FrontFeetTolerance) => PoseCode.FeetTooWide,
            (_, _, < -FrontFeetTolerance) => PoseCode.FeetTooClose,
            _ => PoseCode.Right,
        };
    }

    private Arm JudgeArm(string wrist, string shoulder, string otherShoulder, string hip)
    {
        // Measured at the shoulder, between the wrist and the other shoulder: an arm hanging
        // straight down gives about 90, one held level about 180.
        var angle = CalcAngle(GetVector(wrist), GetVector(shoulder), GetVector(otherShoulder));
        // From 110 to 130 degrees is fine, but a wrist less than 12 pixels across from the hip is
        // too close at any angle.
        if (angle < FRONT_ARM_ANGLE || Gap(wrist, hip) < MIN_FRONT_DISTANCE)
            return Arm.TooClose;
        return angle > FRONT_ARM_ANGLE + FrontArmRange ? Arm.TooWide : Arm.Fine;
    }

    private int CheckSidePose()
    {
        // Seen from the side, left and right parts nearly coincide across the image, so a wide gap
        // means the body or face is still turned to the camera.
        if (Gap(LeftEye, RightEye) > SideEyeGap)
            return PoseCode.FaceNotTurned;
        if (Gap(LeftAnkle, RightAnkle) > SideAnkleGap)
            return PoseCode.FeetApart;
        if (Gap(RightElbow, RightWrist) > SideArmGap)
            return PoseCode.ArmNotDown;
        // Both conditions must hold: a nose at X 100 with the shoulder at 110 gives NotTurned,
        // while a nose at 90 is 20 away and passes.
        if (GetVector(Nose).X < GetVector(RightShoulder).X && Gap(Nose, RightShoulder) < SideNoseGap)
            return PoseCode.NotTurned;
        return PoseCode.Right;
    }

    /// <summary>The horizontal distance between two parts.</summary>
    private float Gap(string first, string second) => MathF.Abs(GetVector(first).X - GetVector(second).X);
}
