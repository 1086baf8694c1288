using System.Numerics;

namespace Zelvanto.Platform.Devices;

/// <summary>How many degrees a device leans from upright: its top edge to the right, and its top edge away from the user.</summary>
internal readonly record struct Posture(float Sideways, float Forward)
{
    public Quaternion Attitude =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(90 - Forward))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(-Sideways));

    public Vector3 Gravity => Vector3.Transform(-Vector3.UnitZ, Quaternion.Inverse(Attitude));

    public static Posture Of(Vector3 gravity) => new(
        float.RadiansToDegrees(MathF.Atan2(gravity.X, -gravity.Y)),
        float.RadiansToDegrees(MathF.Atan2(-gravity.Z, float.Hypot(gravity.X, gravity.Y))));
}
