/*
 * Wraps SkiaSharp calls as extension methods, so that the pictures can state shapes as text and
 * coordinates. Each drawing method creates its own paint, path or shader and disposes of it before
 * returning, so calls share nothing but the canvas. Lengths are in the canvas's current units, so
 * line widths, radii and gradients follow the caller's transforms. Only BothSides changes the
 * transform, and it restores it.
 */
using SkiaSharp;

namespace Zelvanto.Sandbox;

/// <summary>Draws shapes that are written as SVG path data.</summary>
internal static class Sketch
{
    public static void Fill(this SKCanvas canvas, SKColor color, string shape)
    {
        using var path = SKPath.ParseSvgPathData(shape);
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    public static void Line(this SKCanvas canvas, SKColor color, float width, string shape)
    {
        using var path = SKPath.ParseSvgPathData(shape);
        using var paint = new SKPaint { Color = color, IsAntialias = true, IsStroke = true, StrokeWidth = width };
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Takes the centre and two radii, whereas Box takes the top left corner and the full size.
    /// </summary>
    public static void Oval(this SKCanvas canvas, SKColor color, float x, float y, float radiusX, float radiusY)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawOval(x, y, radiusX, radiusY, paint);
    }

    public static void Box(this SKCanvas canvas, SKColor color, float x, float y, float width, float height, float radius = 0)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawRoundRect(x, y, width, height, radius, radius, paint);
    }

    /// <summary>A band across the whole picture that fades from one colour at its top to another at its bottom.</summary>
    public static void Band(this SKCanvas canvas, SKColor upper, SKColor lower, float top, float bottom)
    {
        using var shader = SKShader.CreateLinearGradient(new(0, top), new(0, bottom), [upper, lower], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, top, Picture.Width, bottom - top, paint);
    }

    /// <summary>Fills a shape darker towards its left and right edge, so that it looks round.</summary>
    public static void Model(this SKCanvas canvas, SKColor color, string shape)
    {
        using var path = SKPath.ParseSvgPathData(shape);
        // The extent of the curves themselves; control points may lie outside and would push the
        // dark edges off the shape. For a shape from -20 to 20, the plain colour lies between -6
        // and 4.
        var bounds = path.TightBounds;
        using var shader = SKShader.CreateLinearGradient(
            new(bounds.Left, 0),
            new(bounds.Right, 0),
            [color.Darker(0.86f), color, color, color.Darker(0.82f)],
            [0, 0.35f, 0.6f, 1],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Draws once as written (side 1) and once mirrored about x = 0 (side -1).</summary>
    public static void BothSides(this SKCanvas canvas, Action<int> draw)
    {
        foreach (var side in (ReadOnlySpan<int>)[1, -1])
        {
            // Restores after each pass, so draw may leave the canvas moved or turned.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Scale(side, 1);
            draw(side);
        }
    }

    /// <summary>
    /// Green and blue lose more than red, which keeps shadows warm: at 0.86, (223, 171, 136)
    /// becomes (191, 126, 100). The share must lie between 0 and 1, and the result is opaque
    /// whatever the input's alpha.
    /// </summary>
    public static SKColor Darker(this SKColor color, float share) =>
        new((byte)(color.Red * share), (byte)(color.Green * share * share), (byte)(color.Blue * share * share));
}
