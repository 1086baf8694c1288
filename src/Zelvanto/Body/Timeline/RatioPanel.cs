using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;

namespace Zelvanto.Body;

/// <summary>Places each child at a ratio of its width. A child's horizontal alignment says which of its points lies there.</summary>
public sealed class RatioPanel : Panel
{
    public static readonly AttachedProperty<double> RatioProperty =
        AvaloniaProperty.RegisterAttached<RatioPanel, Control, double>("Ratio");

    static RatioPanel() => AffectsParentArrange<RatioPanel>(RatioProperty, HorizontalAlignmentProperty);

    public static double GetRatio(Control child) => child.GetValue(RatioProperty);

    public static void SetRatio(Control child, double ratio) => child.SetValue(RatioProperty, ratio);

    protected override Size ArrangeOverride(Size finalSize)
    {
        foreach (var child in Children)
        {
            var (at, width) = (GetRatio(child) * finalSize.Width, child.DesiredSize.Width);
            child.Arrange(child.HorizontalAlignment switch
            {
                HorizontalAlignment.Left => new Rect(at, 0, width, finalSize.Height),
                HorizontalAlignment.Center => new Rect(at - (width / 2), 0, width, finalSize.Height),
                HorizontalAlignment.Right => new Rect(at - width, 0, width, finalSize.Height),

                // A stretched child reaches from the left end to its place.
                _ => new Rect(0, 0, at, finalSize.Height),
            });
        }
        return finalSize;
    }
}
