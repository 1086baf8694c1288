namespace Zelvanto.Platform.Devices;

/// <summary>A size and a frame rate, as wished for or as a camera offers them.</summary>
internal readonly record struct CameraMode(int Width, int Height, double FramesPerSecond)
{
    private const double SlowestFluentRate = 15;

    /// <summary>Lower is better. Webcams offer their largest size at a crawl too, so a fluent picture comes before the size.</summary>
    public (bool IsSlow, long Size, double Rate) DistanceFrom(CameraMode wish) => (
        FramesPerSecond < SlowestFluentRate,
        Math.Abs(((long)Width * Height) - ((long)wish.Width * wish.Height)),
        Math.Abs(FramesPerSecond - wish.FramesPerSecond));
}
