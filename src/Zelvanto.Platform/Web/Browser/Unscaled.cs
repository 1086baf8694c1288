using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Platform.Web;

/// <summary>Fills its place on the scaled canvas with a child laid out in the window's own units, as a native view must be.</summary>
internal sealed class Unscaled : Decorator
{
    private double scale = 1;

    public Unscaled() => LayoutUpdated += (_, _) => FollowScale();

    protected override Size MeasureOverride(Size availableSize)
    {
        Child?.Measure(availableSize * scale);
        return default;
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        if (Child is { } child)
        {
            child.RenderTransformOrigin = RelativePoint.TopLeft;
            child.RenderTransform = new ScaleTransform(1 / scale, 1 / scale);
            child.Arrange(new Rect(finalSize * scale));
        }
        return finalSize;
    }

    private void FollowScale()
    {
        if (TopLevel.GetTopLevel(this) is not { } window || this.TransformToVisual(window) is not { M11: > 0 and var present })
            return;
        if (present == scale)
            return;
        scale = present;
        InvalidateMeasure();
    }
}
