using Avalonia.Controls;
using Avalonia.LogicalTree;

namespace Zelvanto.Shell;

/// <summary>Writes the material of the first <see cref="ShapedImage"/> that it holds, and again when that changes its size.</summary>
public abstract class ShapePropertySetter : Component
{
    private ShapedImage? image;

    protected override void OnCreated()
    {
        image = First<ShapedImage>();
        image.SizeChanged += (_, _) => Write();
    }

    protected abstract ShapeMaterial WithRadii(ShapeMaterial runtimeMaterial);

    protected void Write() =>
        image?.Material = WithRadii(image.Material with { _Width = image.Bounds.Width, _Height = image.Bounds.Height });

    protected T First<T>() => this.GetLogicalDescendants().OfType<T>().First();
}

/// <summary>Rounds the corners by a fixed share of the width.</summary>
public sealed class RectPropertySetterNumber : ShapePropertySetter
{
    public double radius { get; set; } = 1;

    protected override ShapeMaterial WithRadii(ShapeMaterial runtimeMaterial) =>
        runtimeMaterial with { _Radius = radius * runtimeMaterial._Width };
}

/// <summary>Rounds the corners by the share of the width that the first slider it holds is set to.</summary>
public sealed class RectPropertySetterBySlider : ShapePropertySetter
{
    protected override void OnCreated()
    {
        base.OnCreated();
        First<Slider>().ValueChanged += (_, _) => Write();
    }

    protected override ShapeMaterial WithRadii(ShapeMaterial runtimeMaterial) =>
        runtimeMaterial with { _Radius = First<Slider>().Value * runtimeMaterial._Width };
}

/// <summary>Lets an ellipse swing between upright and flat.</summary>
public sealed class EllipsePropertySetter : ShapePropertySetter
{
    public double speed { get; set; } = 1;

    protected override void OnFrame() => Write();

    protected override ShapeMaterial WithRadii(ShapeMaterial runtimeMaterial)
    {
        var half = runtimeMaterial._Width / 2;
        var across = Math.Abs(half * Math.Sin(Host.Frames.Time * speed));
        return runtimeMaterial with { IsEllipse = true, _XRadius = across, _YRadius = half - across };
    }
}
