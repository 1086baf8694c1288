/*
 * Draws an arc whose angle follows the frame clock: while frames are wanted, OnFrame sets the
 * angle and requests the redraw that Render carries out.
 */
using Avalonia;
using Avalonia.Media;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>A turning arc. It rests while it is invisible or lies on a hidden overlay panel.</summary>
public sealed class BusySpinner : Component
{
    private const double TurnsPerSecond = 0.9;

    /// <summary>
    /// Centred on the origin for a box of 100 units: radius 45 plus half the pen's 9 reaches 49.5.
    /// </summary>
    private readonly Geometry arc = Geometry.Parse("M 0,-45 A 45,45 0 1 1 -45,0");

    private double angle;

    public override void Render(DrawingContext context)
    {
        var scale = Math.Min(Bounds.Width, Bounds.Height) / 100;
        // Applied from left to right, so the arc turns about its own centre before it is moved.
        var place = Matrix.CreateRotation(angle) * Matrix.CreateScale(scale, scale) * Matrix.CreateTranslation(Bounds.Width / 2, Bounds.Height / 2);
        using var placed = context.PushTransform(place);
        context.DrawGeometry(null, new Pen(Foreground, 9, lineCap: PenLineCap.Round), arc);
    }

    protected override void OnFrame()
    {
        angle = Host.Frames.Time * TurnsPerSecond * Math.Tau;
        InvalidateVisual();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // Disabling an ancestor changes this property as well, which stops the frames.
        if (change.Property == IsEffectivelyEnabledProperty)
            WantsFrames = IsEffectivelyEnabled;
    }
}
