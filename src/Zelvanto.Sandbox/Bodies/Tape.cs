using System.Numerics;

namespace Zelvanto.Sandbox;

/// <summary>How a tape is laid on the body.</summary>
internal enum TapeKind : byte
{
    /// <summary>Pulled taut round the vertices, at right angles to the axis.</summary>
    Girth,

    /// <summary>From vertex to vertex.</summary>
    Length,

    /// <summary>From vertex to vertex, then straight down to the floor.</summary>
    LengthToFloor,
}

/// <summary>A measuring tape pinned to vertices, so that it lies on the same place of every body.</summary>
internal sealed record Tape(string Name, TapeKind Kind, Vector3 Axis, int[] Pins)
{
    public float Measure(Vector3[] body)
    {
        var points = Array.ConvertAll(Pins, pin => body[pin]);
        if (Kind == TapeKind.Girth)
            return Girth(points);
        var length = points.Zip(points.Skip(1), Vector3.Distance).Sum();
        return Kind == TapeKind.LengthToFloor ? length + points[^1].Y : length;
    }

    // The perimeter of a convex hull is π times its mean width, whatever its shape.
    private float Girth(Vector3[] points)
    {
        const int directions = 24;
        var across = Vector3.Normalize(Vector3.Cross(Axis, Vector3.UnitZ));
        var widths = 0f;
        for (var i = 0; i < directions; i++)
        {
            var direction = Vector3.Transform(across, Quaternion.CreateFromAxisAngle(Axis, MathF.PI * i / directions));
            var (least, most) = (float.MaxValue, float.MinValue);
            foreach (var point in points)
            {
                var reach = Vector3.Dot(point, direction);
                (least, most) = (Math.Min(least, reach), Math.Max(most, reach));
            }
            widths += most - least;
        }
        return MathF.PI * widths / directions;
    }
}
