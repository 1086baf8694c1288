using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Zelvanto.Platform.Graphics;

/// <summary>Shrinks an image in one pass over its pixels: each new pixel is the mean of the block that it covers.</summary>
internal static class AreaAverage
{
    // Blocks have whole pixels, which shows when they are small; and a block's column must add up within 16 bits.
    private const int SmallestFactor = 3;
    private const int LargestFactor = 256;
    private const int Channels = 4;

    public static bool Suits(PixelImage image, int width, int height) =>
        image.Width / width >= SmallestFactor && image.Height / height is >= SmallestFactor and < LargestFactor;

    public static PixelImage Shrink(PixelImage image, int width, int height)
    {
        var shrunk = new PixelImage(width, height);
        var (rows, columns) = (Borders(image.Height, height), Borders(image.Width, width));

        // One spare pixel, so that the last one too can be read as the lower half of a vector.
        var sums = new ushort[(image.Width + 1) * Channels];
        for (var y = 0; y < height; y++)
        {
            Array.Clear(sums);
            for (var row = rows[y]; row < rows[y + 1]; row++)
                Add(MemoryMarshal.AsBytes(image.Pixels.AsSpan(row * image.Width, image.Width)), sums);

            for (var x = 0; x < width; x++)
                shrunk[x, y] = Mean(sums, columns[x], columns[x + 1], rows[y + 1] - rows[y]);
        }
        return shrunk;
    }

    private static int[] Borders(int length, int blocks) =>
        [.. Enumerable.Range(0, blocks + 1).Select(block => (int)Math.Round((double)block * length / blocks))];

    private static void Add(ReadOnlySpan<byte> row, Span<ushort> sums)
    {
        var bytes = MemoryMarshal.Cast<byte, Vector128<byte>>(row);
        var totals = MemoryMarshal.Cast<ushort, Vector128<ushort>>(sums);
        for (var i = 0; i < bytes.Length; i++)
        {
            totals[2 * i] += Vector128.WidenLower(bytes[i]);
            totals[(2 * i) + 1] += Vector128.WidenUpper(bytes[i]);
        }
        for (var i = bytes.Length * Vector128<byte>.Count; i < row.Length; i++)
            sums[i] += row[i];
    }

    private static Color32 Mean(ushort[] sums, int left, int right, int rows)
    {
        var total = Vector128<uint>.Zero;
        for (var x = left; x < right; x++)
            total += Vector128.WidenLower(Vector128.Create(sums, x * Channels));

        var exact = Vector128.ConvertToSingle(total.AsInt32()) / ((right - left) * rows);
        var mean = Vector128.ConvertToInt32Native(exact + Vector128.Create(0.5f));
        return new Color32((byte)mean[0], (byte)mean[1], (byte)mean[2], (byte)mean[3]);
    }
}
