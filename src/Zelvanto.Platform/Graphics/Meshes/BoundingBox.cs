using System.Numerics;
using System.Runtime.InteropServices;

namespace Zelvanto.Platform.Graphics;

/// <summary>A box whose edges follow the axes.</summary>
public readonly record struct BoundingBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    /// <summary>The box around the points; all zero for none.</summary>
    public static BoundingBox Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;

        // Each point is read with the next one's x as a fourth lane, which is one load and is dropped at the end.
        var floats = MemoryMarshal.Cast<Vector3, float>(points);
        var (min, max) = (points[^1].AsVector4(), points[^1].AsVector4());
        for (var i = 0; i + 4 <= floats.Length; i += 3)
        {
            var point = Vector4.Create(floats.Slice(i, 4));
            min = Vector4.MinNative(min, point);
            max = Vector4.MaxNative(max, point);
        }
        return new BoundingBox(min.AsVector3(), max.AsVector3());
    }

    /// <summary>The box around this one's transformed corners.</summary>
    public BoundingBox Transform(Matrix4x4 matrix)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
            corners[i] = Vector3.Transform(corner, matrix);
        }
        return Around(corners);
    }
}
