/*
 * Turns pointer, wheel and key input into changes of HorizontalScrolling, whose setter clamps the
 * value and asks for a redraw. A drag goes through glide, which calls ScrollBy with pixels and
 * carries on after release; the wheel and the keys stop it and set the scrolling directly.
 */
using Avalonia;
using Avalonia.Input;

namespace Zelvanto.Platform.Widgets;

// Drag, wheel and keys scroll the view; the pointer picks the point whose value is shown.
public sealed partial class LineChart
{
    private const double StepsPerView = 10;

    private readonly Glide glide;
    private double? pointerX;
    private bool isDragging;

    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        base.OnPointerPressed(e);
        glide.Catch();
        isDragging = e.Properties.IsLeftButtonPressed;
        PointAt(e.GetPosition(this).X);
    }

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        base.OnPointerMoved(e);
        var x = e.GetPosition(this).X;
        // pointerX still holds the previous position here, so PointAt must come after the drag.
        // Moving from 200 to 190 gives a step of 10, which scrolls forward.
        if (isDragging && pointerX is { } last)
            glide.Drag(new Vector(last - x, 0));
        PointAt(x);
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        base.OnPointerReleased(e);
        if (isDragging)
            glide.LetGo();
        isDragging = false;
    }

    protected override void OnPointerCaptureLost(PointerCaptureLostEventArgs e)
    {
        base.OnPointerCaptureLost(e);
        isDragging = false;
    }

    protected override void OnPointerExited(PointerEventArgs e)
    {
        base.OnPointerExited(e);
        // A drag that leaves the control still measures its next step from pointerX.
        if (!isDragging)
            PointAt(null);
    }

    protected override void OnPointerWheelChanged(PointerWheelEventArgs e)
    {
        base.OnPointerWheelChanged(e);
        glide.Stop();
        HorizontalScrolling -= (e.Delta.X + e.Delta.Y) * HorizontalViewSize / StepsPerView;
        e.Handled = true;
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        base.OnKeyDown(e);
        double? target = e.Key switch
        {
            Key.Left => HorizontalScrolling - (HorizontalViewSize / StepsPerView),
            Key.Right => HorizontalScrolling + (HorizontalViewSize / StepsPerView),
            Key.Home => ScrollLimit,
            Key.End => 0,
            _ => null,
        };
        if (target is null)
            return;
        glide.Stop();
        HorizontalScrolling = target.Value;
        e.Handled = true;
    }

    /// <summary>
    /// The plot's width depends on the labels, so a painter is laid out to learn it. With a plot
    /// 500 wide and a view of 30, 50 pixels scroll by 3 units.
    /// </summary>
    private void ScrollBy(Vector step) => HorizontalScrolling += step.X * HorizontalViewSize / new ChartPainter(this).Plot.Width;

    private void PointAt(double? x)
    {
        pointerX = x;
        Changed();
    }
}
