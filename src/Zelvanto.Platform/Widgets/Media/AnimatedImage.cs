using Avalonia;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using SkiaSharp;

namespace Zelvanto.Platform.Widgets;

/// <summary>A GIF or WebP animation, decoded a frame at a time into one bitmap.</summary>
internal sealed class AnimatedImage : IDisposable
{
    // What viewers commonly give a frame that names no duration.
    private const int DefaultFrameMilliseconds = 100;
    private const int NoFrame = -1;

    private readonly SKCodec codec;
    private readonly SKCodecFrameInfo[] frames;
    private readonly double[] frameEnds;
    private int shown = NoFrame;

    /// <exception cref="InvalidDataException">The bytes are no animation.</exception>
    public AnimatedImage(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        codec = SKCodec.Create(data) is { FrameCount: > 0 } opened ? opened : throw new InvalidDataException("Not an animated image.");
        frames = codec.FrameInfo;
        var milliseconds = 0;
        var durations = frames.Select(frame => frame.Duration > 0 ? frame.Duration : DefaultFrameMilliseconds);
        frameEnds = [.. durations.Select(duration => (milliseconds += duration) / 1000.0)];
        var size = new PixelSize(codec.Info.Width, codec.Info.Height);
        Bitmap = new WriteableBitmap(size, new Vector(96, 96), PixelFormat.Rgba8888, AlphaFormat.Premul);
    }

    public WriteableBitmap Bitmap { get; }

    public double Seconds => frameEnds[^1];

    /// <summary>Puts the frame of that moment into the bitmap; false when it was there already.</summary>
    public bool Seek(double seconds)
    {
        var index = Math.Min(frameEnds.Count(end => end <= seconds), frames.Length - 1);
        if (index == shown)
            return false;

        // A frame may hold only what changed. Where the bitmap is not its base, the codec decodes the base first.
        var prior = frames[index].RequiredFrame == shown ? shown : NoFrame;
        using var buffer = Bitmap.Lock();
        var layout = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var result = codec.GetPixels(layout, buffer.Address, buffer.RowBytes, new SKCodecOptions(index, prior));
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            throw new InvalidDataException($"Frame {index} cannot be decoded: {result}.");
        shown = index;
        return true;
    }

    public void Dispose()
    {
        codec.Dispose();
        Bitmap.Dispose();
    }
}
