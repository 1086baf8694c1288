/*
 * Steers the camera around the avatar. ChangeCenter takes the point to look at from the cached
 * region table and flies there, and RotateAround orbits that point, or the origin before one is
 * chosen. SetCameraSize fits the view to a region and sets the limits that later Zoom steps keep
 * to.
 */
using System.Numerics;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Body;

/// <summary>Moves the avatar's camera: orbits it, flies it to a body region and zooms it. Heights are in metres.</summary>
public sealed class CameraController(ViewCamera thisCamera, Routines routines)
{
    private const double AnimDuration = 0.25;
    private const float SideOffset = 0.03f;
    private const float SamePlaceSquared = 1e-10f;
    private const float SmallestSize = 0.1f;
    private const float RegionSize = 0.22f;
    private const float LargestSize = 1;
    private const float TallestBodySize = 1.1f;
    private const float ZoomRange = 0.12f;

    private readonly Vector3 initPosition = thisCamera.Position;
    private float orthographicSizeMin = SmallestSize;
    private float orthographicSizeMax = RegionSize;
    private Routines? flight;

    /// <summary>The point that the camera orbits; none until the first change of focus.</summary>
    public Vector3? LookAtPos { get; private set; }

    public MeshDisplay? Target { get; private set; }

    /// <summary>
    /// Heights outside 1 to 2 take the end values. A height of 1.5 gives t = 0.5, so 0.9 for All
    /// and 0.405 for OutsideLeg.
    /// </summary>
    public static float CalculateCameraSize(CameraGlarePart glarePart, float currentHeight)
    {
        // From a person of one metre to one of two.
        var t = Math.Clamp(currentHeight - 1, 0, 1);
        return glarePart switch
        {
            CameraGlarePart.All => float.Lerp(0.7f, TallestBodySize, t),
            CameraGlarePart.OutsideLeg => float.Lerp(0.28f, 0.53f, t),
            _ => RegionSize,
        };
    }

    public CameraController SetLookAt(MeshDisplay targetTransform)
    {
        Target = targetTransform;
        return this;
    }

    public void RotateAround(float angle) => thisCamera.RotateAround(LookAtPos ?? Vector3.Zero, angle);

    public void ChangeCenter(CameraGlarePart glareType, float currentHeight)
    {
        LookAtPos = Vector3.Zero;
        var cache = MainService.Instance.CacheService;
        if (cache.GlareLookupTable.GetValueOrDefault(glareType) is not { } region)
            return;

        var lookAt = region.targetPosition with { Y = currentHeight / CacheService.StandardHeight * region.targetPosition.Y };
        var (from, to) = (thisCamera.Position, new Vector3(lookAt.X + SideOffset, lookAt.Y, initPosition.Z));
        LookAtPos = lookAt;
        // Two flights at once would both write the camera's position.
        flight?.End();
        if (Vector3.DistanceSquared(from, to) < SamePlaceSquared)
            return;

        flight = routines.Branch();
        flight.Run(() => flight.Tween(AnimDuration, progress =>
        {
            // The last step takes the destination itself, so that no rounding from the swing is
            // left over.
            thisCamera.Position = progress < 1 ? lookAt + Swing(from - lookAt, to - lookAt, (float)progress) : to;
            thisCamera.LookAt(lookAt);
        }));
    }

    public void SetCameraSize(CameraGlarePart glareType, float currentHeight)
    {
        var size = CalculateCameraSize(glareType, currentHeight);
        // A region of 0.22 can be zoomed from 0.1 to 0.34. The clamp in Zoom throws when the
        // minimum passes the maximum, so a size must not exceed 1.12.
        orthographicSizeMin = Math.Max(SmallestSize, size - ZoomRange);
        orthographicSizeMax = Math.Min(LargestSize, size + ZoomRange);
        Zoom(size, overrideSize: true);
    }

    /// <summary>
    /// With the override, the value is the new size and skips the limits; otherwise it is added to
    /// the present one. At the tallest body size such steps are ignored, and only an override
    /// leaves it.
    /// </summary>
    public void Zoom(float deltaSize, bool overrideSize)
    {
        var size = thisCamera.OrthographicSize;
        if (overrideSize)
            thisCamera.OrthographicSize = deltaSize;
        else if (Math.Abs(size - TallestBodySize) > 1e-6f * TallestBodySize)
            thisCamera.OrthographicSize = Math.Clamp(size + deltaSize, orthographicSizeMin, orthographicSizeMax);
    }

    // Around the vertical axis: a straight path from behind the figure would pass through it.
    private static Vector3 Swing(Vector3 from, Vector3 to, float progress)
    {
        // Angle and radius are blended separately: halfway from (1, 0) to (0, 1) in X and Z lies
        // (0.71, 0.71), still 1 from the axis, where a straight line would pass (0.5, 0.5).
        var (sin, cos) = MathF.SinCos(float.Lerp(MathF.Atan2(from.X, from.Z), MathF.Atan2(to.X, to.Z), progress));
        var radius = float.Lerp(float.Hypot(from.X, from.Z), float.Hypot(to.X, to.Z), progress);
        return new Vector3(radius * sin, float.Lerp(from.Y, to.Y, progress), radius * cos);
    }
}
