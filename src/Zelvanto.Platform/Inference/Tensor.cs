/*
 * Holds a flat float array in row order with the channels of a pixel side by side, and fills it
 * from an image or a four-dimensional array.
 */
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Platform.Inference;

/// <summary>Numbers of the shape (1, height, width, channels); row 0 is the top of an image.</summary>
public sealed class Tensor
{
    public Tensor(int height, int width, int channels, float[]? values = null)
    {
        (Height, Width, Channels) = (height, width, channels);
        // An array passed in is kept, not copied, so the caller and the tensor share it. Its
        // length must match the shape exactly.
        Values = values ?? new float[height * width * channels];
        ArgumentOutOfRangeException.ThrowIfNotEqual(Values.Length, height * width * channels, nameof(values));
    }

    public int Height { get; }

    public int Width { get; }

    public int Channels { get; }

    public float[] Values { get; }

    /// <summary>
    /// With a width of 4 and 3 channels, [1, 2, 0] is ((1 * 4) + 2) * 3 + 0 = 18. The returned
    /// reference can also be written through.
    /// </summary>
    public ref float this[int y, int x, int channel] => ref Values[(((y * Width) + x) * Channels) + channel];

    /// <summary>Red, green and blue, from 0 to 1.</summary>
    public static Tensor From(PixelImage image)
    {
        const float Scale = 1f / byte.MaxValue;
        var tensor = new Tensor(image.Height, image.Width, channels: 3);
        var (values, at) = (tensor.Values, 0);
        // Starts with the image's last stored row, which becomes row 0 of the tensor.
        for (var y = image.Height - 1; y >= 0; y--)
        {
            foreach (var pixel in image.Pixels.AsSpan(y * image.Width, image.Width))
            {
                values[at++] = pixel.R * Scale;
                values[at++] = pixel.G * Scale;
                values[at++] = pixel.B * Scale;
            }
        }
        return tensor;
    }

    public static Tensor From(float[,,,] array)
    {
        var tensor = new Tensor(array.GetLength(1), array.GetLength(2), array.GetLength(3));
        // BlockCopy counts in bytes. The length covers one item of the first dimension, so only
        // item 0 is copied.
        Buffer.BlockCopy(array, 0, tensor.Values, 0, tensor.Values.Length * sizeof(float));
        return tensor;
    }
}
