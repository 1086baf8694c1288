using SkiaSharp;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Sandbox;

/// <summary>Upright stills of a drawn person in the simulated camera's room.</summary>
public static class DemoPhoto
{
    private const int ThumbnailWidth = 216;
    private const int ThumbnailQuality = 85;
    private const double AverageBodyMassIndex = 22;

    /// <summary>A small JPEG file, for the history of the demo account.</summary>
    public static byte[] Thumbnail(double heightCm, double weightKg, bool isFemale, bool isSide)
    {
        var bodyMassIndex = weightKg / Math.Pow(heightCm / 100, 2);
        var girth = (float)Math.Clamp(Math.Sqrt(bodyMassIndex / AverageBodyMassIndex), 0.85, 1.35);
        var figure = isSide ? Figure.Side(heightCm) : Figure.Front(heightCm);
        return Still(figure with { Girth = girth, IsFemale = isFemale }, ThumbnailWidth).EncodeJpeg(ThumbnailQuality);
    }

    /// <summary>A 9 : 16 photo of the figure, or of the empty room; or of the figure before a bare wall.</summary>
    public static PixelImage Still(Figure? figure, int width = Picture.Width, bool isBare = false)
    {
        using var bitmap = new SKBitmap(width, width * Picture.Height / Picture.Width, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale((float)width / Picture.Width);
        var picture = new RoomPicture(figure, isBare);
        picture.PaintBackdrop(canvas);
        picture.PaintSubject(canvas);
        return PixelImage.From(bitmap);
    }
}
