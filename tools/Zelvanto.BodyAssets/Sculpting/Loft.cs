namespace Zelvanto.BodyAssets;

/// <summary>A solid that runs smoothly through its sections, top to bottom, and is closed by a dome at each end.</summary>
internal sealed class Loft
{
    private readonly Frame frame;
    private readonly float top, bottom, topDome, bottomDome;
    private readonly Spline ovals;

    /// <param name="topDome">How far the solid reaches above its first section.</param>
    public Loft(Frame frame, double topDome, Section[] sections, double bottomDome)
    {
        this.frame = frame;
        (top, bottom) = ((float)sections[0].Y, (float)sections[^1].Y);
        (this.topDome, this.bottomDome) = ((float)topDome, (float)bottomDome);
        ovals = new Spline([.. sections.Reverse().Select(section => ((float)section.Y, section.Oval))]);
    }

    /// <summary>0 keeps the sections elliptical; towards 1 they become rounded boxes.</summary>
    public float Squareness { get; init; }

    public static Loft Egg(Frame frame, double x, double y, double z) => new(frame, y, [new Section(0, 0, x, z, -z)], y);

    /// <summary>Negative inside. Exact only near the surface, which is all that blending needs.</summary>
    public float Distance(Vector3 point)
    {
        var local = frame.ToLocal(point);
        var level = Math.Clamp(local.Y, bottom, top);
        var (oval, slope) = OvalAt(local.Y);
        var radii = new Vector3(oval.Z, local.Y > top ? topDome : bottomDome, oval.W);
        var unit = (local - new Vector3(oval.X, level, oval.Y)) / radii;
        var squares = unit * unit;
        var length = Vector3.Sum(squares);
        if (length < 1e-8f)
            return -Math.Min(radii.X, radii.Z) * frame.Scale;

        // Where the sections lean or taper, the skin is nearer than it is within the section.
        var gradient = unit / radii;
        var direction = unit / MathF.Sqrt(Math.Max(length, 1));
        gradient.Y -= gradient.X * (slope.X + direction.X * slope.Z) + gradient.Z * (slope.Y + direction.Z * slope.W);

        var reach = MathF.Sqrt(length - 2 * Squareness * squares.X * squares.Z / length);
        return (reach - 1) * MathF.Sqrt(length) / gradient.Length() * frame.Scale;
    }

    /// <summary>Where a point on this loft lies on another version of it.</summary>
    public Vector3 Carry(Vector3 point, Loft other)
    {
        var local = frame.ToLocal(point);
        var level = Math.Clamp(local.Y, bottom, top);
        var otherLevel = top == bottom ? other.top : float.Lerp(other.bottom, other.top, (level - bottom) / (top - bottom));
        var (from, to) = (ovals.At(level).Value, other.ovals.At(otherLevel).Value);
        var domeGrowth = local.Y > top ? other.topDome / topDome : other.bottomDome / bottomDome;
        var growth = new Vector3(to.Z / from.Z, domeGrowth, to.W / from.W);
        return other.frame.ToWorld(new Vector3(to.X, otherLevel, to.Y) + (local - new Vector3(from.X, level, from.Y)) * growth);
    }

    // Within a dome the sections keep their lean and taper at first, and lose them towards its tip.
    private (Vector4 Oval, Vector4 Slope) OvalAt(float y)
    {
        var level = Math.Clamp(y, bottom, top);
        var (oval, slope) = ovals.At(level);
        var run = (y > top ? topDome : bottomDome) * 0.7f;
        var fade = 1 / MathF.Sqrt(1 + (y - level) * (y - level) / (run * run));
        return (oval + slope * (y - level) * fade, slope * fade * fade * fade);
    }
}
