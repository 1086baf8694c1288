using System.Numerics;

namespace Zelvanto.Shell;

/// <summary>The body regions that the avatar's camera can focus on, in the order of the region picker.</summary>
[Flags]
public enum CameraGlarePart
{
    All = 1,
    Neck = 2,
    Arm = 4,
    Bust = 8,
    Waist = 16,
    Thigh = 32,
    OutsideLeg = 64,
}

/// <summary>Where a region lies, in metres on a body of the standard height, and its icon.</summary>
public sealed record PartGroupItem(Vector3 targetPosition, Sprite icon);
