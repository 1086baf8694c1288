using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;

namespace Zelvanto.Platform.Widgets;

/// <summary>A text on a <see cref="DrumPicker"/>: full size in the middle, smaller and flatter as it turns away.</summary>
public class DrumItem : Decorator
{
    private const double ShrinkAtTheRim = 0.25;

    private readonly MatrixTransform placement = new();

    public DrumItem(string text)
    {
        Text = text;
        Child = new TextBlock { Text = text };
        (HorizontalAlignment, VerticalAlignment) = (HorizontalAlignment.Center, VerticalAlignment.Center);
        (RenderTransform, IsHitTestVisible) = (placement, false);
    }

    public string Text { get; }

    /// <param name="angle">In radians below the middle; the rim is a quarter turn away.</param>
    internal void Place(double angle, double radius)
    {
        var (sine, cosine) = Math.SinCos(angle);
        var zoom = 1 - (ShrinkAtTheRim * Math.Abs(sine));
        placement.Matrix = Matrix.CreateScale(zoom, zoom * cosine) * Matrix.CreateTranslation(0, radius * sine);
        Opacity = Math.Min(1, 2 * cosine);
    }
}
