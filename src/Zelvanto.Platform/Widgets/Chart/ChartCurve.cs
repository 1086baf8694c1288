using Avalonia;
using Avalonia.Media;

namespace Zelvanto.Platform.Widgets;

/// <summary>One category of a <see cref="LineChart"/>: a curve through points, from left to right.</summary>
public sealed class ChartCurve
{
    private readonly List<Point> points = [];
    private readonly Action changed;
    private double tension;

    internal ChartCurve(Action changed) => this.changed = changed;

    /// <summary>In the axes' units.</summary>
    public IReadOnlyList<Point> Points => points;

    public void Clear()
    {
        points.Clear();
        changed();
    }

    /// <summary>Begins the curve anew.</summary>
    public void SetInitialPoint(double x, double y)
    {
        points.Clear();
        AddSegmentTo(x, y);
    }

    public void AddSegmentTo(double x, double y)
    {
        points.Add(new Point(x, y));
        changed();
    }

    /// <summary>From 0, which keeps the segments straight, to 1, which eases into each point.</summary>
    public void Smooth(double strength)
    {
        tension = Math.Clamp(strength, 0, 1) / 2;
        changed();
    }

    /// <summary>The line through the points as placed; with a floor, the area between the two.</summary>
    internal Geometry Trace(IReadOnlyList<Point> placed, double? floor = null)
    {
        var geometry = new StreamGeometry();
        using var path = geometry.Open();
        path.BeginFigure(placed[0], isFilled: floor is not null);
        foreach (var (from, to) in placed.Zip(placed.Skip(1)))
        {
            // Level handles never carry the curve beyond the values that it joins.
            var handle = new Vector((to.X - from.X) * tension, 0);
            path.CubicBezierTo(from + handle, to - handle, to);
        }
        if (floor is { } y)
        {
            path.LineTo(placed[^1].WithY(y));
            path.LineTo(placed[0].WithY(y));
        }
        path.EndFigure(isClosed: floor is not null);
        return geometry;
    }
}
