namespace Zelvanto.BodyAssets;

/// <summary>An oval cut through a loft at height Y: its middle and half width along x, and its two ends along z.</summary>
internal readonly record struct Section(double Y, double X, double HalfWidth, double Front, double Back)
{
    /// <summary>Middle x, middle z, half width and half depth.</summary>
    public Vector4 Oval => new((float)X, (float)(Front + Back) / 2, (float)HalfWidth, (float)(Front - Back) / 2);

    public static Section Round(double y, double x, double radius) => new(y, x, radius, radius, -radius);
}
