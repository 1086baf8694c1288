namespace Zelvanto.Platform.Devices;

/// <summary>How much of a full-length camera frame a standing person fills: all of it from the tallest height up.</summary>
public static class FullLengthShot
{
    private const double TallestCm = 220;

    /// <summary>The share of the frame's height for a person of this height, in centimetres.</summary>
    public static double HeightShare(double heightCm) => Math.Min(heightCm / TallestCm, 1);
}
