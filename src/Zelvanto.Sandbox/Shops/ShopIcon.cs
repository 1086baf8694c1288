/*
 * Draws the shop's icon with SkiaSharp from a single SVG path and returns it as PNG bytes.
 */
using SkiaSharp;

namespace Zelvanto.Sandbox;

/// <summary>The shop's emblem: a coat hanger on a dark blue tile.</summary>
internal static class ShopIcon
{
    private const int Size = 256;
    /// <summary>
    /// The coordinates are pixels of the 256 by 256 tile and are not scaled, so Size cannot change
    /// without them.
    /// </summary>
    private const string Hanger =
        "M106 84 a22 22 0 1 1 33 19 q-11 6 -11 15 L58 164 q-9 6 -6 13 q2 7 12 7 H192 q10 0 12 -7 q3 -7 -6 -13 L128 118";

    public static byte[] DrawPng()
    {
        using var bitmap = new SKBitmap(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        using var hanger = SKPath.ParseSvgPathData(Hanger);
        using var line = new SKPaint
        {
            Color = new SKColor(0xF6, 0xE7, 0xC8),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 11,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // Clear fills the whole bitmap, so it has to come before the hanger is drawn.
        canvas.Clear(new SKColor(0x24, 0x3B, 0x5E));
        canvas.DrawPath(hanger, line);
        using var file = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Copies the bytes out before the encoded data is disposed of.
        return file.ToArray();
    }
}
