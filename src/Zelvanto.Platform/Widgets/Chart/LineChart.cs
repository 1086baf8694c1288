using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Media;

namespace Zelvanto.Platform.Widgets;

/// <summary>Curves over two axes, seen through a view that the user can scroll back.</summary>
public sealed partial class LineChart : TemplatedControl
{
    public static readonly StyledProperty<IBrush?> StrokeProperty = AvaloniaProperty.Register<LineChart, IBrush?>(nameof(Stroke));

    public static readonly StyledProperty<IBrush?> FillProperty = AvaloniaProperty.Register<LineChart, IBrush?>(nameof(Fill));

    private readonly Dictionary<string, ChartCurve> categories = [];
    private bool isInBatch;

    static LineChart() =>
        AffectsRender<LineChart>(StrokeProperty, FillProperty, ForegroundProperty, BorderBrushProperty, BackgroundProperty);

    public LineChart()
    {
        (HorizontalAxis, VerticalAxis) = (new ChartAxis(Changed), new ChartAxis(Changed));
        glide = new Glide(this, ScrollBy);
        Focusable = true;
        DragScroll.SetKeepsDrags(this, true);
    }

    /// <summary>Of the curves. The grid takes the border's brush, the labels the foreground.</summary>
    public IBrush? Stroke
    {
        get => GetValue(StrokeProperty);
        set => SetValue(StrokeProperty, value);
    }

    /// <summary>Of the area under the curves.</summary>
    public IBrush? Fill
    {
        get => GetValue(FillProperty);
        set => SetValue(FillProperty, value);
    }

    public ChartAxis HorizontalAxis { get; }

    public ChartAxis VerticalAxis { get; }

    public double HorizontalViewOrigin { get; set { field = value; Changed(); } }

    public double HorizontalViewSize { get; set { field = value; Changed(); } } = 1;

    public double VerticalViewOrigin { get; set { field = value; Changed(); } }

    public double VerticalViewSize { get; set { field = value; Changed(); } } = 1;

    /// <summary>How far the view's left edge lies from its origin: between <see cref="ScrollLimit"/> and 0.</summary>
    public double HorizontalScrolling { get; set { field = Math.Clamp(value, ScrollLimit, 0); Changed(); } }

    /// <summary>The furthest that the view scrolls back; 0 or less.</summary>
    public double ScrollLimit
    {
        get;
        set
        {
            field = Math.Min(0, value);
            HorizontalScrolling = Math.Max(HorizontalScrolling, field);
            PseudoClasses.Set(":scrollable", field < 0);
        }
    }

    /// <summary>The curve of this name, which is empty at first.</summary>
    public ChartCurve Category(string name) => categories.GetValueOrDefault(name) ?? (categories[name] = new ChartCurve(Changed));

    /// <summary>Makes several changes, and redraws once.</summary>
    public void Batch(Action changes)
    {
        isInBatch = true;
        try
        {
            changes();
        }
        finally
        {
            isInBatch = false;
            Changed();
        }
    }

    public override void Render(DrawingContext context)
    {
        // All of the area takes the pointer, not only what is drawn on it.
        context.FillRectangle(Brushes.Transparent, new Rect(Bounds.Size));
        if (HorizontalViewSize > 0 && VerticalViewSize > 0)
            new ChartPainter(this).Paint(context, categories.Values, pointerX);
    }

    private void Changed()
    {
        if (!isInBatch)
            InvalidateVisual();
    }
}
