/*
 * Holds an image as one flat array and converts it to and from Skia bitmaps, Avalonia bitmaps and
 * encoded files. Rows run from the bottom here but from the top there, so those copies go through
 * RowFromTop, which flips them. Rotate and Resize work on the array as it lies. Color32 has the
 * byte layout of RGBA8888, so whole rows move as plain bytes.
 */
using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using SkiaSharp;

namespace Zelvanto.Platform.Graphics;

/// <summary>One pixel, in the order of its bytes in memory.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255);

/// <summary>An image of 32-bit pixels whose rows are counted from the bottom, as camera frames arrive.</summary>
public sealed class PixelImage
{
    /// <summary>
    /// 67,108,864 pixels, which take 256 MiB at four bytes each.
    /// </summary>
    private const long MaxDecodedPixels = 64 * 1024 * 1024;

    public PixelImage(int width, int height)
        : this(width, height, new Color32[width * height])
    {
    }

    /// <summary>
    /// Keeps the given array without copying it, so the caller shares it with the image; Clone
    /// gives a separate one.
    /// </summary>
    public PixelImage(int width, int height, Color32[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        (Width, Height, Pixels) = (width, height, pixels);
    }

    public int Width { get; }

    public int Height { get; }

    public Color32[] Pixels { get; }

    /// <summary>
    /// A reference into Pixels, so it can be written through. Keep x below Width, for only the
    /// array's own bounds are checked: at Width 4, (4, 0) lands on (0, 1).
    /// </summary>
    public ref Color32 this[int x, int y] => ref Pixels[(y * Width) + x];

    /// <summary>Null when the bytes are no image.</summary>
    public static PixelImage? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        // The size is known before memory is taken for the pixels, so a huge image is turned down
        // early; long keeps the product from overflowing.
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MaxDecodedPixels)
            return null;

        using var bitmap = new SKBitmap(InfoOf(codec.Info.Width, codec.Info.Height));
        // Anything but full success, such as a file cut short, gives null as well.
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? From(bitmap) : null;
    }

    /// <summary>Copies an RGBA bitmap, whose rows run from the top.</summary>
    public static PixelImage From(SKBitmap bitmap)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual((int)bitmap.ColorType, (int)SKColorType.Rgba8888);
        var image = new PixelImage(bitmap.Width, bitmap.Height);
        var source = bitmap.GetPixelSpan();
        // Rows of the bitmap may be padded, so the source steps by RowBytes while Width × 4 bytes
        // are copied.
        for (var y = 0; y < image.Height; y++)
            source.Slice(y * bitmap.RowBytes, image.Width * 4).CopyTo(image.RowFromTop(y));
        return image;
    }

    public PixelImage Clone() => new(Width, Height, (Color32[])Pixels.Clone());

    /// <summary>A new image, turned by a quarter.</summary>
    public PixelImage Rotate(bool clockwise) => new(Height, Width, GetRotatedColors(clockwise));

    /// <summary>A new image, filtered so that shrinking does not alias.</summary>
    public unsafe PixelImage Resize(int width, int height)
    {
        if (AreaAverage.Suits(this, width, height))
            return AreaAverage.Shrink(this, width, height);

        var resized = new PixelImage(width, height);
        // Skia works straight on both arrays, so they stay pinned until the pixmaps are gone. Both
        // count rows from the bottom, so nothing is flipped.
        fixed (Color32* source = Pixels, target = resized.Pixels)
        {
            using var from = new SKPixmap(InfoOf(Width, Height), (nint)source);
            using var to = new SKPixmap(InfoOf(width, height), (nint)target);
            from.ScalePixels(to, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        return resized;
    }

    public byte[] EncodeJpeg(int quality) => Encode(SKEncodedImageFormat.Jpeg, quality);

    /// <summary>
    /// Without alpha the colours are copied unchanged; the bitmap is merely declared opaque.
    /// </summary>
    public byte[] EncodePng(bool keepsAlpha = true) =>
        Encode(SKEncodedImageFormat.Png, 100, keepsAlpha ? SKAlphaType.Unpremul : SKAlphaType.Opaque);

    public WriteableBitmap ToBitmap()
    {
        var bitmap = new WriteableBitmap(new PixelSize(Width, Height), new Vector(96, 96), PixelFormat.Rgba8888, AlphaFormat.Unpremul);
        CopyTo(bitmap);
        return bitmap;
    }

    /// <summary>Rewrites a bitmap that <see cref="ToBitmap"/> made from an image of this size.</summary>
    public unsafe void CopyTo(WriteableBitmap bitmap)
    {
        using var buffer = bitmap.Lock();
        CopyRowsTo(new Span<byte>((void*)buffer.Address, buffer.RowBytes * buffer.Size.Height), buffer.RowBytes);
    }

    private static SKImageInfo InfoOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>
    /// At Height 3, y 0 gives the last row of the array, which starts at 2 × Width.
    /// </summary>
    private Span<byte> RowFromTop(int y) => MemoryMarshal.AsBytes(Pixels.AsSpan((Height - 1 - y) * Width, Width));

    /// <summary>
    /// In an image 3 wide and 2 high, the bottom left pixel (0, 0) goes clockwise to index (2 × 2)
    /// + 0 = 4, the top left of the result, and the other way to index 1, its bottom right.
    /// </summary>
    private Color32[] GetRotatedColors(bool clockwise)
    {
        // In bands of columns, so that reading and writing both stay in the processor's cache.
        const int Band = 32;
        // The memory may start uninitialized because each source pixel has a target of its own,
        // which leaves no gaps.
        var (source, target) = (Pixels, GC.AllocateUninitializedArray<Color32>(Pixels.Length));
        for (var left = 0; left < Width; left += Band)
        {
            var right = Math.Min(left + Band, Width);
            for (var y = 0; y < Height; y++)
            {
                for (var x = left; x < right; x++)
                    target[clockwise ? ((Width - 1 - x) * Height) + y : (x * Height) + (Height - 1 - y)] = source[(y * Width) + x];
            }
        }
        return target;
    }

    private void CopyRowsTo(Span<byte> target, int rowBytes)
    {
        for (var y = 0; y < Height; y++)
            RowFromTop(y).CopyTo(target[(y * rowBytes)..]);
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality, SKAlphaType alpha = SKAlphaType.Unpremul)
    {
        using var bitmap = new SKBitmap(InfoOf(Width, Height).WithAlphaType(alpha));
        CopyRowsTo(bitmap.GetPixelSpan(), bitmap.RowBytes);
        using var file = bitmap.Encode(format, quality);
        return file.ToArray();
    }
}
