/*
 * Strokes one geometry, drawn for a square of 24 units, so that this square fills whatever bounds
 * the control is given.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Media;

namespace Zelvanto.Platform.Widgets;

/// <summary>A line drawing on a grid of 24, stroked in the colour of the text around it.</summary>
public sealed class Icon : Control
{
    public static readonly StyledProperty<Geometry?> DataProperty = AvaloniaProperty.Register<Icon, Geometry?>(nameof(Data));

    /// <summary>
    /// Sharing the text property lets the brush come down from the surrounding controls when none
    /// is set here.
    /// </summary>
    public static readonly StyledProperty<IBrush?> ForegroundProperty = TextElement.ForegroundProperty.AddOwner<Icon>();

    private const double Grid = 24;
    private const double StrokeWidth = 1.8;

    static Icon() => AffectsRender<Icon>(DataProperty, ForegroundProperty);

    public Geometry? Data
    {
        get => GetValue(DataProperty);
        set => SetValue(DataProperty, value);
    }

    public IBrush? Foreground
    {
        get => GetValue(ForegroundProperty);
        set => SetValue(ForegroundProperty, value);
    }

    public override void Render(DrawingContext context)
    {
        if (Data is null)
            return;
        // The scale applies to the pen as well: at 48 by 48 units the factor is 2 and the stroke
        // 3.6 wide. Bounds that are not square stretch both.
        using var scaled = context.PushTransform(Matrix.CreateScale(Bounds.Width / Grid, Bounds.Height / Grid));
        context.DrawGeometry(null, new Pen(Foreground, StrokeWidth, lineCap: PenLineCap.Round, lineJoin: PenLineJoin.Round), Data);
    }
}
