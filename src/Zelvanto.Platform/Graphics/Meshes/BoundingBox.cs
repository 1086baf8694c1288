/*
 * Computes boxes along the axes for point sets and for boxes that are moved. Around takes many
 * points at a time in SIMD registers and leaves small sets and the tail to OneByOne, which also
 * merges the partial results. Transform goes by way of the eight corners.
 */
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

        // Three registers hold a whole number of points, so each of their lanes keeps to one axis.
        var registers = MemoryMarshal.Cast<Vector3, Vector<float>>(points[..^(points.Length % Vector<float>.Count)]);
        if (registers.IsEmpty)
            return OneByOne(points);

        // With 8 lanes, 20 points are cut to 16, which fill 6 registers: the first three start the
        // extremes, and the loop runs once.
        var (min0, min1, min2) = (registers[0], registers[1], registers[2]);
        var (max0, max1, max2) = (min0, min1, min2);
        for (var i = 3; i + 2 < registers.Length; i += 3)
        {
            (min0, max0) = (Vector.MinNative(min0, registers[i]), Vector.MaxNative(max0, registers[i]));
            (min1, max1) = (Vector.MinNative(min1, registers[i + 1]), Vector.MaxNative(max1, registers[i + 1]));
            (min2, max2) = (Vector.MinNative(min2, registers[i + 2]), Vector.MaxNative(max2, registers[i + 2]));
        }

        // Read as points again, the lanes fall back into x, y and z. Minima and maxima can share
        // one pass, since neither can push the other's extreme outwards.
        var extremes = OneByOne(MemoryMarshal.Cast<Vector<float>, Vector3>([min0, min1, min2, max0, max1, max2]));
        // Takes a full register's count of points from the end, not just the remainder: 12 to 19
        // out of 20. Seeing some twice changes no extreme.
        var rest = OneByOne(points[^Vector<float>.Count..]);
        return OneByOne([extremes.Min, extremes.Max, rest.Min, rest.Max]);
    }

    /// <summary>The box around this one's transformed corners.</summary>
    public BoundingBox Transform(Matrix4x4 matrix)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < corners.Length; i++)
        {
            // The bits of i choose the sides: 5 is binary 101, so Max.X, Min.Y, Max.Z.
            var corner = new Vector3((i & 1) == 0 ? Min.X : Max.X, (i & 2) == 0 ? Min.Y : Max.Y, (i & 4) == 0 ? Min.Z : Max.Z);
            corners[i] = Vector3.Transform(corner, matrix);
        }
        return OneByOne(corners);
    }

    /// <summary>
    /// Needs at least one point, since it starts from the first.
    /// </summary>
    private static BoundingBox OneByOne(ReadOnlySpan<Vector3> points)
    {
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return new BoundingBox(min, max);
    }
}
