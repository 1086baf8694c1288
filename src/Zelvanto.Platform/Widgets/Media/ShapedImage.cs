using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Platform.Widgets;

/// <summary>A picture or a colour, cut to the shape that its material describes.</summary>
public sealed class ShapedImage : Control
{
    public static readonly StyledProperty<ShapeMaterial> MaterialProperty =
        AvaloniaProperty.Register<ShapedImage, ShapeMaterial>(nameof(Material), new ShapeMaterial());

    public static readonly StyledProperty<IBrush?> FillProperty = AvaloniaProperty.Register<ShapedImage, IBrush?>(nameof(Fill));

    static ShapedImage() => AffectsRender<ShapedImage>(MaterialProperty, FillProperty);

    public ShapeMaterial Material
    {
        get => GetValue(MaterialProperty);
        set => SetValue(MaterialProperty, value);
    }

    public IBrush? Fill
    {
        get => GetValue(FillProperty);
        set => SetValue(FillProperty, value);
    }

    public override void Render(DrawingContext context)
    {
        var shape = Material;
        var area = new Rect(Bounds.Size).CenterRect(new Rect(0, 0, shape._Width, shape._Height));
        if (shape.IsEllipse)
        {
            context.DrawEllipse(Fill, null, area.Center, shape._XRadius, shape._YRadius);
            return;
        }
        var radius = Math.Clamp(shape._Radius, 0, Math.Min(area.Width, area.Height) / 2);
        context.DrawRectangle(Fill, null, area, radius, radius);
    }
}

/// <summary>A rounded rectangle or an ellipse, in canvas units. A change makes a copy, so no two images share one.</summary>
public sealed record ShapeMaterial
{
    public bool IsEllipse { get; init; }

    public double _Width { get; init; }

    public double _Height { get; init; }

    /// <summary>Of a rectangle's corners.</summary>
    public double _Radius { get; init; }

    public double _XRadius { get; init; }

    public double _YRadius { get; init; }
}
