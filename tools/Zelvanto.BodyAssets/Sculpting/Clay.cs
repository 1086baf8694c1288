namespace Zelvanto.BodyAssets;

/// <summary>A symmetrical solid as a distance field: lofts melted together, with the skin raised and pressed in.</summary>
internal sealed class Clay
{
    private const float SoleRounding = 1.5f;
    private const float GripFalloff = 0.6f;
    private readonly List<(Loft Loft, float Blend, float Cleft)> masses = [];
    private readonly List<(Frame Frame, Vector3 Reach, float Height)> swells = [];
    private readonly List<Mound> mounds = [];

    /// <param name="blend">The width of the fillet that joins the loft to what is there.</param>
    /// <param name="cleft">How softly the loft meets its mirror image.</param>
    public Loft Add(Loft loft, double blend, double cleft = 0)
    {
        masses.Add((loft, (float)blend, (float)cleft));
        return loft;
    }

    /// <summary>Raises or hollows the skin round the frame's origin; on the middle line its mirror image doubles it.</summary>
    public void Swell(Frame frame, (double X, double Y, double Z) reach, double height) =>
        swells.Add((frame, new Vector3((float)reach.X, (float)reach.Y, (float)reach.Z), (float)height * frame.Scale));

    public void Raise(Mound mound) => mounds.Add(mound);

    /// <summary>The frame, moved forward from a point inside the clay to the skin.</summary>
    public Frame Front(Frame frame, double x, double y, double z = 0) => frame.At(x, y, SkinDepth(frame, x, y, z, 1));

    /// <summary>The frame, moved backward from a point inside the clay to the skin.</summary>
    public Frame Back(Frame frame, double x, double y, double z = 0) => frame.At(x, y, SkinDepth(frame, x, y, z, -1));

    public float Distance(Vector3 point)
    {
        point -= Push(point);
        point.X = Math.Abs(point.X);
        var distance = 1000f;
        foreach (var (loft, blend, cleft) in masses)
            distance = Melt(distance, loft.Distance(point with { X = MathF.Sqrt(point.X * point.X + cleft * cleft) }), blend);
        foreach (var (frame, reach, height) in swells)
            distance -= height * (Bell(frame.ToLocal(point) / reach) + Bell(frame.ToLocal(point with { X = -point.X }) / reach));
        return -Melt(-distance, point.Y, SoleRounding);
    }

    /// <summary>The point of the skin that lies straight below or above one near it.</summary>
    public Vector3 Project(Vector3 point)
    {
        const float longestStep = 0.4f, closeEnough = 0.001f;
        for (var step = 0; step < 12 && Distance(point) is var distance && Math.Abs(distance) > closeEnough; step++)
        {
            var gradient = Gradient(point);
            var slope = Math.Max(gradient.Length(), 0.3f);
            point -= gradient / slope * Math.Clamp(distance / slope, -longestStep, longestStep);
        }
        return point;
    }

    /// <summary>Roughly where a point of this skin lies on another figure: it moves with the lofts that are nearest to it.</summary>
    public Vector3 Carry(Vector3 point, Clay other)
    {
        point -= Push(point);
        var (sum, total) = (Vector3.Zero, 0f);
        for (var i = 0; i < masses.Count; i++)
        {
            var grip = MathF.Exp(-masses[i].Loft.Distance(point) / GripFalloff);
            sum += grip * masses[i].Loft.Carry(point, other.masses[i].Loft);
            total += grip;
        }
        return sum / total + other.Push(sum / total);
    }

    private Vector3 Gradient(Vector3 point)
    {
        const float step = 0.03f;
        float Along(Vector3 axis) => (Distance(point + axis * step) - Distance(point - axis * step)) / (2 * step);
        return new Vector3(Along(Vector3.UnitX), Along(Vector3.UnitY), Along(Vector3.UnitZ));
    }

    private Vector3 Push(Vector3 point)
    {
        var flip = new Vector3(-1, 1, 1);
        var push = Vector3.Zero;
        foreach (var mound in mounds)
            push += mound.Push(point) + mound.Push(point * flip) * flip;
        return push;
    }

    private double SkinDepth(Frame frame, double x, double y, double z, int direction)
    {
        var (inside, outside) = (z, z + direction * 60);
        while (Math.Abs(outside - inside) > 0.001)
        {
            var middle = (inside + outside) / 2;
            (inside, outside) = Distance(frame.Point(x, y, middle)) < 0 ? (middle, outside) : (inside, middle);
        }
        return inside;
    }

    private static float Bell(Vector3 offset) => offset.LengthSquared() is var square and < 12 ? MathF.Exp(-square) : 0;

    // A minimum whose corner is rounded, with continuous curvature.
    private static float Melt(float a, float b, float width)
    {
        var overlap = Math.Max(width - Math.Abs(a - b), 0) / width;
        return Math.Min(a, b) - overlap * overlap * overlap * width / 6;
    }
}
