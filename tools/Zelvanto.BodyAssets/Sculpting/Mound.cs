namespace Zelvanto.BodyAssets;

/// <summary>A drop-shaped mound that pushes the skin out along its frame's z: full below, and running out gently above.</summary>
internal sealed record Mound(Frame Frame, double Height, double HalfWidth, double Above, double Below)
{
    private const float Depth = 9;

    /// <summary>How far the mound has moved what now lies at the point.</summary>
    public Vector3 Push(Vector3 point)
    {
        var local = Frame.ToLocal(point);
        var upward = 0.5 + 0.5 * Math.Tanh(local.Y / Below);
        var (x, y) = (local.X / HalfWidth, local.Y / double.Lerp(Below * 0.9, Above, upward));
        var square = x * x + y * y;

        // Fading with depth leaves the far side of the body alone.
        var behind = Math.Min(local.Z + Depth / 3, 0) / Depth;
        var push = Height * Math.Exp(-square * (1.3 + 1.9 * square) - 3 * behind * behind);
        return Frame.Point(0, 0, push) - Frame.Point(0, 0, 0);
    }
}
