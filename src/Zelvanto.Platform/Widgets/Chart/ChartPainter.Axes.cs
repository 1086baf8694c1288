/*
 * Draws the grid and labels that lie behind the curves, with XOf and YOf turning the view's units
 * into pixels. Both axes take their lines from Steps, first the subdivisions and then the main
 * divisions with their labels. MainValues also serves the constructor, which measures labels to
 * place the left edge of Plot, so nothing on that path may read Plot.
 */
using Avalonia;
using Avalonia.Media;

namespace Zelvanto.Platform.Widgets;

// The grid and its labels.
internal sealed partial class ChartPainter
{
    private const double GridWidth = 2, TickLength = 12, FaintOpacity = 0.45;
    private const int MostLines = 200;

    private Pen GridPen => new(chart.BorderBrush, GridWidth);

    private double MainStep => chart.VerticalAxis.MainDivisions.StepIn(chart.VerticalViewSize);

    /// <summary>The multiples of a step, counted from an origin, that lie in a span.</summary>
    private static IEnumerable<double> Steps(double origin, double step, double from, double size)
    {
        // Rounding can turn a quotient of 3 into 3.0000000000000004, which would round up to 4 and
        // lose the line on the edge.
        const double Slack = 1e-6;
        // With origin 0, step 5 and a span from 12 the quotient is 2.4, so the first line is
        // number 3, at 15.
        var first = Math.Ceiling(((from - origin) / step) - Slack);
        return Enumerable.Range(0, MostLines).Select(index => origin + ((first + index) * step))
            .TakeWhile(value => value <= from + size + (step * Slack));
    }

    private IEnumerable<double> ValuesEvery(double step) =>
        Steps(chart.VerticalViewOrigin, step, chart.VerticalViewOrigin, chart.VerticalViewSize);

    /// <summary>
    /// A view of size 0 can leave no steps; the single 0 then keeps Max in the constructor from
    /// throwing.
    /// </summary>
    private IEnumerable<double> MainValues() => ValuesEvery(MainStep).DefaultIfEmpty();

    private void PaintVerticalAxis(DrawingContext context)
    {
        using (context.PushOpacity(FaintOpacity))
        {
            foreach (var value in ValuesEvery(chart.VerticalAxis.SubDivisions.StepIn(MainStep)))
                PaintLevel(YOf(value));
        }
        foreach (var value in MainValues())
        {
            var label = Text(chart.VerticalAxis.Label(value));
            context.DrawText(label, new Point(Plot.Left - Overhang - Gap - label.Width, YOf(value) - (label.Height / 2)));
            PaintLevel(YOf(value));
        }

        void PaintLevel(double y) =>
            context.DrawLine(GridPen, new Point(Plot.Left - Overhang, y), new Point(Plot.Right + Overhang, y));
    }

    private void PaintHorizontalAxis(DrawingContext context)
    {
        var (axis, origin, size) = (chart.HorizontalAxis, chart.HorizontalViewOrigin, chart.HorizontalViewSize);
        var step = axis.MainDivisions.StepIn(size);
        foreach (var value in Steps(origin, axis.SubDivisions.StepIn(step), ViewLeft, size))
            context.DrawLine(GridPen, new Point(XOf(value), Plot.Bottom), new Point(XOf(value), Plot.Bottom + TickLength));

        // While the view is wide for its divisions, every second or third label stands for the rest.
        var labelWidth = Text(axis.Label(origin)).Width + (Gap / 2);
        // A labelWidth of 130 over divisions 60 wide gives a factor of 3. Steps still counts from
        // the origin, so the same values keep their labels as the view scrolls.
        step *= Math.Ceiling(labelWidth / (step / size * Plot.Width));

        string? lastGroup = null;
        foreach (var value in Steps(origin, step, ViewLeft, size))
        {
            var (x, label, group) = (XOf(value), Text(axis.Label(value)), axis.FormatGroup?.Invoke(value));
            using (context.PushOpacity(FaintOpacity))
                context.DrawLine(GridPen, new Point(x, Plot.Top), new Point(x, Plot.Bottom));
            PaintLabel(label, x, Plot.Bottom + Gap);
            if (group is not null && group != lastGroup)
                PaintLabel(Text(group), x, Plot.Bottom + Gap + label.Height);
            lastGroup = group;
        }

        void PaintLabel(FormattedText text, double x, double y) => context.DrawText(text, new Point(x - (text.Width / 2), y));
    }
}
