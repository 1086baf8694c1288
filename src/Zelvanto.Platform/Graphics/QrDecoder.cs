using Zelvanto.Platform.Screens;
using ZXing;
using ZXing.Common;
using ZXing.QrCode;

namespace Zelvanto.Platform.Graphics;

/// <summary>Reads QR codes from camera frames off the UI thread, one frame at a time, in buffers that it keeps.</summary>
public sealed class QrDecoder
{
    private PixelImage copy = new(0, 0);
    private byte[] brightness = [];

    /// <summary>The code's text, or "" when the frame shows none. The frame may be reused as soon as this returns.</summary>
    public Task<string> Decode(PixelImage frame, Routines owner)
    {
        if ((copy.Width, copy.Height) != (frame.Width, frame.Height))
            (copy, brightness) = (new PixelImage(frame.Width, frame.Height), new byte[frame.Pixels.Length]);
        frame.Pixels.CopyTo(copy.Pixels, 0);
        return owner.InBackground(DecodeCopy);
    }

    private string DecodeCopy()
    {
        var (width, height) = (copy.Width, copy.Height);

        // The reader counts rows from the top.
        for (var y = 0; y < height; y++)
            ToBrightness(copy.Pixels.AsSpan(y * width, width), brightness.AsSpan((height - 1 - y) * width, width));

        var source = new PlanarYUVLuminanceSource(brightness, width, height, 0, 0, width, height, reverseHoriz: false);
        return new QRCodeReader().decode(new BinaryBitmap(new HybridBinarizer(source)))?.Text ?? "";
    }

    private static void ToBrightness(ReadOnlySpan<Color32> row, Span<byte> target)
    {
        for (var x = 0; x < row.Length; x++)
            target[x] = (byte)((row[x].R + (2 * row[x].G) + row[x].B) / 4);
    }
}
