/*
 * Paints a soft ellipse where the bottom centre of a figure's box lands in an orthographic view.
 * Draw projects that point itself, in layout units, so it needs the same camera and area as the
 * picture painted over it.
 */
using System.Numerics;
using Avalonia;
using Avalonia.Media;

namespace Zelvanto.Platform.Graphics;

/// <summary>The soft patch under a figure, painted behind the picture because a level camera sees the ground edge-on.</summary>
internal static class GroundShadow
{
    private const float RadiusPerHeight = 0.25f;
    private const double Flatness = 0.17;

    private static readonly IImmutableBrush Shade = new RadialGradientBrush
    {
        GradientStops = [Stop(0, 150), Stop(0.3, 112), Stop(0.55, 52), Stop(0.8, 13), Stop(1, 0)],
    }.ToImmutable();

    public static void Draw(DrawingContext context, Size area, BoundingBox figure, ViewCamera camera)
    {
        var foot = Vector3.Transform(figure.Center with { Y = figure.Min.Y }, camera.View);
        // Layout units per world unit: an area 400 high with an OrthographicSize of 1 gives 200.
        // The next line subtracts Y because layout y grows downwards.
        var scale = area.Height / (2 * camera.OrthographicSize);
        var centre = new Point((area.Width / 2) + (foot.X * scale), (area.Height / 2) - (foot.Y * scale));
        var radius = figure.Size.Y * RadiusPerHeight * scale;
        context.DrawEllipse(Shade, null, centre, radius, radius * Flatness);
    }

    private static GradientStop Stop(double offset, byte alpha) => new(Color.FromArgb(alpha, 0, 16, 16), offset);
}
