using Zelvanto.Platform.Inference;

namespace Zelvanto.Pose;

/// <summary>A square of the network's input, in its pixels, that may reach beyond its edges.</summary>
public readonly record struct PoseRegion(float Top, float Left, float Side)
{
    // A person smaller than this is no person the network has found.
    private const float LeastSide = 16;

    // How far the person may have moved, as a share of the square, before the square no longer counts as theirs.
    private const float Closeness = 0.1f;

    public static PoseRegion MiddleOf(int width, int height)
    {
        var side = Math.Min(width, height);
        return new((height - side) / 2f, (width - side) / 2f, side);
    }

    /// <summary>
    /// From the network's output of top, left and side; none when that is no square of some size. The network places
    /// somebody on any image, a blank one too: whether anybody is there is for the poses to say.
    /// </summary>
    public static PoseRegion? From(Tensor output) => output.Values is [var top, var left, var side]
        && float.IsFinite(top) && float.IsFinite(left) && side is >= LeastSide and < float.PositiveInfinity
            ? new PoseRegion(top, left, side)
            : null;

    /// <summary>The network's input for a square, or with a side of 0 for the whole image.</summary>
    public static Tensor ToTensor(PoseRegion? region) => region is { } square
        ? new(1, 1, 3, [square.Top, square.Left, square.Side])
        : new(1, 1, 3, [0, 0, 0]);

    public bool IsCloseTo(PoseRegion other) =>
        MathF.Abs(other.Side - Side) <= Closeness * Side
        && MathF.Abs(other.Top + (other.Side / 2) - Top - (Side / 2)) <= Closeness * Side
        && MathF.Abs(other.Left + (other.Side / 2) - Left - (Side / 2)) <= Closeness * Side;
}

/// <summary>Where an analysis found the person, so that the next one of the same scene looks there first. One analysis at a time.</summary>
/// <remarks>The square is in pixels of the frames on which it was found: a frame of another size or turn lets go of it.</remarks>
public sealed class PoseTracking
{
    private FrameShape foundOn;

    public PoseRegion? Region { get; private set; }

    /// <summary>Starts the next analysis of such frames from this square, or from none.</summary>
    public void Keep(PoseRegion? region, FrameShape shape)
    {
        Region = region;
        foundOn = shape;
    }

    /// <summary>The square to start from on such a frame.</summary>
    public PoseRegion? RegionOn(FrameShape shape) => shape == foundOn ? Region : null;

    /// <summary>A frame's size as given, and how it was turned upright: none for a frame that was upright.</summary>
    public readonly record struct FrameShape(int Width, int Height, bool? TurnsClockwise);
}
