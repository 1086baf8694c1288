/*
 * Turns the chart's view into pixels and draws one frame of it. The constructor measures the
 * labels to settle Plot, and XOf and YOf map units into that rectangle for grid, curves and marks
 * alike. Paint works from back to front: both axes, then for each curve that has points its area,
 * line, points and one highlighted value. Plot stays as first computed, so a change to the chart's
 * size, font or axes needs a new painter.
 */
using System.Globalization;
using Avalonia;
using Avalonia.Media;

namespace Zelvanto.Platform.Widgets;

/// <summary>Lays out and draws one frame of a <see cref="LineChart"/>.</summary>
internal sealed partial class ChartPainter
{
    private const double LineWidth = 7, PointRadius = 11, CrowdedPointRadius = 7, MarkRadius = 15, HaloRadius = 30;
    private const double Gap = 22;

    // Room beside the plot, so that a point on its edge is whole, and above it, for the value of a point at the top.
    private const double Overhang = 24, Headroom = 104;

    private readonly LineChart chart;

    public ChartPainter(LineChart chart)
    {
        this.chart = chart;
        // The widest label decides the left margin. MainValues and Text read the chart but not
        // Plot, which is still unset here.
        var left = MainValues().Max(value => Text(chart.VerticalAxis.Label(value)).Width) + Gap + Overhang;
        var bottom = Gap + (Text("0").Height * (chart.HorizontalAxis.FormatGroup is null ? 1 : 2));
        var (width, height) = chart.Bounds.Size;
        // At least 1 each way, so that a control smaller than its margins still gives a width to
        // divide by.
        Plot = new Rect(left, Headroom, Math.Max(1, width - left - Overhang), Math.Max(1, height - Headroom - bottom));
    }

    /// <summary>Where the view lies within the control.</summary>
    public Rect Plot { get; }

    /// <summary>
    /// HorizontalScrolling is 0 or less: an origin of 100 scrolled by -20 starts the view at 80.
    /// </summary>
    private double ViewLeft => chart.HorizontalViewOrigin + chart.HorizontalScrolling;

    public void Paint(DrawingContext context, IEnumerable<ChartCurve> curves, double? pointerX)
    {
        PaintVerticalAxis(context);
        PaintHorizontalAxis(context);
        foreach (var curve in curves.Where(curve => curve.Points.Count > 0))
        {
            PaintCurve(context, curve);
            var inView = curve.Points.Where(point => IsInView(XOf(point.X))).ToArray();
            // Without a pointer the plot's right edge stands in for it, and the point nearest that
            // edge is marked.
            if (inView.Length > 0)
                PaintMark(context, inView.MinBy(point => Math.Abs(XOf(point.X) - (pointerX ?? Plot.Right))));
        }
    }

    private double XOf(double x) => Plot.Left + ((x - ViewLeft) / chart.HorizontalViewSize * Plot.Width);

    private double YOf(double y) => Plot.Bottom - ((y - chart.VerticalViewOrigin) / chart.VerticalViewSize * Plot.Height);

    private bool IsInView(double x) => x > Plot.Left - 1 && x < Plot.Right + 1;

    private void PaintCurve(DrawingContext context, ChartCurve curve)
    {
        Point[] placed = [.. curve.Points.Select(point => new Point(XOf(point.X), YOf(point.Y)))];
        // Points out of view are traced too, so that segments crossing the edges are drawn; the
        // clip cuts off the rest.
        using var clipped = context.PushClip(Plot.Inflate(Overhang));
        context.DrawGeometry(chart.Fill, null, curve.Trace(placed, Plot.Bottom));
        var line = new Pen(chart.Stroke, LineWidth, lineCap: PenLineCap.Round, lineJoin: PenLineJoin.Round);
        context.DrawGeometry(null, line, curve.Trace(placed));

        // Neighbours less than 22 pixels apart would overlap at full radius, and one such pair
        // shrinks every point of the curve.
        var isCrowded = placed.Zip(placed.Skip(1)).Any(pair => pair.Second.X - pair.First.X < 2 * PointRadius);
        var radius = isCrowded ? CrowdedPointRadius : PointRadius;
        var ring = new Pen(chart.Stroke, radius / 2);
        foreach (var point in placed)
            context.DrawEllipse(chart.Background, ring, point, radius, radius);
    }

    /// <summary>Singles out a point, and writes its value above it.</summary>
    private void PaintMark(DrawingContext context, Point point)
    {
        var centre = new Point(XOf(point.X), YOf(point.Y));
        using (context.PushOpacity(0.16))
            context.DrawEllipse(chart.Stroke, null, centre, HaloRadius, HaloRadius);
        context.DrawEllipse(chart.Stroke, new Pen(chart.Background, LineWidth / 2), centre, MarkRadius, MarkRadius);

        var number = point.Y.ToString("0.0", CultureInfo.InvariantCulture);
        var value = Text(number + chart.VerticalAxis.SubDivisions.TextSuffix, chart.Background);
        value.SetFontWeight(FontWeight.Bold);
        var size = new Size(value.Width + (2 * Gap), value.Height + Gap);
        // The 8 keeps the pill clear of the halo. Near a side of the control Centred shifts the
        // pill inwards, off the point's centre.
        var pill = new Rect(new Point(Centred(centre.X, size.Width), centre.Y - HaloRadius - 8 - size.Height), size);
        context.DrawRectangle(chart.Stroke, null, new RoundedRect(pill, size.Height / 2));
        context.DrawText(value, pill.TopLeft + new Vector(Gap, Gap / 2));
    }

    /// <summary>The left edge of something centred on x, as far as the control's own edges allow.</summary>
    private double Centred(double x, double width) => Math.Max(0, Math.Min(x - (width / 2), chart.Bounds.Width - width));

    private FormattedText Text(string text, IBrush? brush = null) => new(
        text, CultureInfo.InvariantCulture, FlowDirection.LeftToRight, new(chart.FontFamily),
        chart.FontSize, brush ?? chart.Foreground);
}
