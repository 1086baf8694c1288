using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Inference;
using Zelvanto.Platform.Storage;

namespace Zelvanto.Pose;

/// <summary>How an image is sampled when it is scaled.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
}

public sealed partial class PoseNet
{
    /// <summary>The image fills its whole target. Under the default one a person is too small for the network to find.</summary>
    public const float FullProjection = 1;

    private const float DefaultProjection = 2.25f;
    private const int SavedQuality = 75;
    private const long LargestFileNumber = 100_000_000_000_000_000;

    private static readonly Color32 ClearColour = new(0, 0, 255, 0);

    /// <summary>Draws the image into the upper left 1 / <paramref name="projection"/> of a new one, in each direction.</summary>
    public static PixelImage Scale(PixelImage tex, int width, int height, FilterMode mode, float projection = DefaultProjection)
    {
        int Projected(int length) => Math.Max(1, (int)MathF.Round(length / projection));

        var drawn = GpuScale(tex, Projected(width), Projected(height), mode);
        var target = new PixelImage(width, height);
        Array.Fill(target.Pixels, ClearColour);
        for (var y = 0; y < drawn.Height; y++)
            Array.Copy(drawn.Pixels, y * drawn.Width, target.Pixels, (height - drawn.Height + y) * width, drawn.Width);
        return target;
    }

    /// <summary>Like <see cref="Scale"/>, and leaves the result in the data folder to be looked at.</summary>
    public static PixelImage Scaled(PixelImage src, int width, int height, FilterMode mode)
    {
        var result = Scale(src, width, height, mode);
        var path = Path.Combine(AppHost.Current.DataFolder, $"pose-{Random.Shared.NextInt64(LargestFileNumber)}.jpg");
        AtomicFile.Write(path, result.EncodeJpeg(SavedQuality));
        AppHost.Current.Log.Debug("Saved size converted image path: " + path);
        return result;
    }

    public static double Mean(float[,,,] tensor) => tensor.Cast<float>().Average(value => (double)value);

    public static double MeanOG(Tensor tensor) => tensor.Values.Average(value => (double)value);

    private static PixelImage GpuScale(PixelImage src, int width, int height, FilterMode fmode)
    {
        if (fmode == FilterMode.Bilinear)
            return src.Resize(width, height);

        var result = new PixelImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                result[x, y] = src[(int)((x + 0.5) * src.Width / width), (int)((y + 0.5) * src.Height / height)];
        }
        return result;
    }
}
