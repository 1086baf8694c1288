/*
 * Turns each frame's acceleration into a shift of the control and an upright flag. Shifts are
 * measured from the position recorded on the first frame, not from the previous one, so they don't
 * add up. Callers poll the flag, which holds the latest frame's result.
 */
using Avalonia;
using Avalonia.Media;

namespace Zelvanto.Capture;

/// <summary>The bubble of the level: it moves with the device's tilt and tells whether the device stands upright.</summary>
public sealed partial class AttitudeImageFrontController : Component
{
    private const float DegreesPerGravity = 57.29578f;
    private const float UnitsPerDegree = 9;
    private const float LevelDegrees = 5;

    private readonly TranslateTransform position = new();
    private Point basePotision;

    public AttitudeImageFrontController()
    {
        InitializeComponent();
        RenderTransform = position;
    }

    public bool isGyroCheck { get; private set; }

    public bool getGyroCheck() => isGyroCheck;

    protected override void OnFirstFrame() => basePotision = new Point(position.X, position.Y);

    protected override void OnFrame()
    {
        // Treats the reading as a small angle in radians: an X of 0.05 becomes about 2.9 degrees
        // and moves the bubble about 26 units, while 0.1 becomes about 5.7 and no longer counts as
        // level.
        var degrees = Host.Motion.Acceleration * DegreesPerGravity;
        position.X = basePotision.X + (UnitsPerDegree * degrees.X);
        position.Y = basePotision.Y - (UnitsPerDegree * degrees.Z);

        isGyroCheck = Math.Abs(degrees.X) < LevelDegrees && Math.Abs(degrees.Z) < LevelDegrees;
        gyroOk.IsVisible = isGyroCheck;
        gyroNg.IsVisible = !isGyroCheck;
    }
}
