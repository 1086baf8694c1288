using System.Numerics;

namespace Zelvanto.Pose.AutoSelfie;

/// <summary>Reads the gyroscope's attitude as a turn away from upright.</summary>
public static class DeviceTilt
{
    private static readonly Quaternion QuarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    /// <summary>X is the lean forward and Z the lean to the side, each the sine of half its angle.</summary>
    public static Quaternion Of(Quaternion attitude) => new Quaternion(-attitude.X, -attitude.Z, -attitude.Y, attitude.W) * QuarterTurn;
}
