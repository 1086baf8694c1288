using Zelvanto.Platform.Graphics;

namespace Zelvanto.Sandbox;

/// <summary>The two photos of an estimation, of which the server keeps thumbnails only.</summary>
internal static class Photos
{
    public const string Front = "front";
    public const string Side = "right";
    public const string ContentType = "image/jpeg";

    private const int ThumbnailLongSide = 384;
    private const int ThumbnailQuality = 80;

    public static IReadOnlyList<string> Patterns { get; } = [Front, Side];

    /// <summary>Null when the file is not a whole JPEG.</summary>
    public static byte[]? Shrink(byte[] file)
    {
        if (file is not [0xFF, 0xD8, 0xFF, ..] || PixelImage.Decode(file) is not { } photo)
            return null;
        var scale = Math.Min(1, (float)ThumbnailLongSide / Math.Max(photo.Width, photo.Height));
        return photo.Resize(Scaled(photo.Width), Scaled(photo.Height)).EncodeJpeg(ThumbnailQuality);

        int Scaled(int length) => Math.Max(1, (int)Math.Round(length * scale));
    }

    /// <summary>An estimation that was analysed without an upload, as those of the demo year were, shows a drawn person.</summary>
    public static byte[]? ThumbnailOf(Estimation estimation, string pattern)
    {
        if (estimation.EndsAt is null || !Patterns.Contains(pattern) || estimation.Thumbnails.Count > 0)
            return estimation.Thumbnails.GetValueOrDefault(pattern);
        var person = estimation.Input;
        return DemoPhoto.Thumbnail(person.HeightMm / 10.0, person.WeightGrams / 1000.0, person.IsFemale, isSide: pattern == Side);
    }
}
