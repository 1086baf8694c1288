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

    /// <summary>From the network's output of top, left and side; none when the network had nobody to place.</summary>
    public static PoseRegion? From(Tensor output) => output.Values is [var top, var left, var side]
        && float.IsFinite(top) && float.IsFinite(left) && side is >= LeastSide and < float.PositiveInfinity
            ? new PoseRegion(top, left, side)
            : null;

    public Tensor ToTensor() => new(1, 1, 3, [Top, Left, Side]);

    public bool IsCloseTo(PoseRegion other) =>
        MathF.Abs(other.Side - Side) <= Closeness * Side
        && MathF.Abs(other.Top + (other.Side / 2) - Top - (Side / 2)) <= Closeness * Side
        && MathF.Abs(other.Left + (other.Side / 2) - Left - (Side / 2)) <= Closeness * Side;
}

/// <summary>Where an analysis found the person, so that the next one of the same scene looks there first. One analysis at a time.</summary>
public sealed class PoseTracking
{
    public PoseRegion? Region { get; set; }
}
