using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Graphics;

/// <summary>Asynchronous read-back: takes an image as it is now, and hands the copy back on a later frame.</summary>
public sealed class FrameReadback(FrameLoop frames)
{
    // Fresh memory for a camera frame costs many times what filling it does.
    private readonly Stack<PixelImage> spare = [];

    /// <summary>Without an image the request has an error.</summary>
    public ReadbackRequest Request(PixelImage? source)
    {
        var requestedIn = frames.FrameCount;
        return new ReadbackRequest(source is null ? null : Copy(source), () => frames.FrameCount > requestedIn, spare.Push);
    }

    private PixelImage Copy(PixelImage source)
    {
        if (!spare.TryPop(out var copy) || (copy.Width, copy.Height) != (source.Width, source.Height))
            return source.Clone();
        source.Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }
}
