/*
 * Turns touches, wheel notches and keys into a shift and a scale, which Place alone writes to the
 * control's transform. The pointer handlers keep the last position of the fingers that are down: a
 * single finger adds its movement to Shift, while with two or more the distance of the first two
 * goes to Spread. Wheel and keys join the same path, as Zoom plays a short pinch. BeginPinch has
 * to run before Spread, which measures against the state that it sets.
 */
using Avalonia;
using Avalonia.Input;
using Avalonia.Media;

namespace Zelvanto.Shell;

/// <summary>Lets one finger move what it holds and two enlarge it. The wheel and the keys do the same.</summary>
public sealed class TapCtrl : Component
{
    /// <summary>
    /// Bounds of the factor v, so one pinch can at most halve or double the scale it began with.
    /// </summary>
    private const double vMin = 0.5;
    private const double vMax = 2;
    private const double initScaleScene = 1;

    /// <summary>How far a notch of the wheel, or a key, moves the fingers.</summary>
    private const double StepLength = Screen.CanvasWidth / 10;

    private readonly OrderedDictionary<IPointer, Point> touches = [];
    private double initScale;
    private double v;
    private double sDist;

    /// <summary>
    /// Without a background the empty area would get no pointer events, and without focus the keys
    /// would not arrive.
    /// </summary>
    public TapCtrl()
    {
        (Background, Focusable) = (Brushes.Transparent, true);
        DragScroll.SetKeepsDrags(this, true);
    }

    /// <summary>From its place in the layout.</summary>
    public Vector Shift { get; private set; }

    public double Scale { get; private set; } = initScaleScene;

    /// <summary>
    /// Needs at least two entries; a third finger does not count while the first two stay down.
    /// </summary>
    private double FingerDistance => Point.Distance(touches.GetAt(0).Value, touches.GetAt(1).Value);

    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        touches[e.Pointer] = e.GetPosition(Host.Screens.Stage);
        if (touches.Count == 2)
            BeginPinch(FingerDistance);
    }

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        if (!touches.TryGetValue(e.Pointer, out var sPos))
            return;
        // Measured on the stage, because this control moves under the finger.
        var nPos = touches[e.Pointer] = e.GetPosition(Host.Screens.Stage);
        if (touches.Count == 1)
            Place(Shift + (nPos - sPos), Scale);
        else
            Spread(FingerDistance);
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e) => Lift(e.Pointer);

    protected override void OnPointerCaptureLost(PointerCaptureLostEventArgs e) => Lift(e.Pointer);

    protected override void OnPointerWheelChanged(PointerWheelEventArgs e) => e.Handled = Zoom(e.Delta.Y);

    protected override void OnKeyDown(KeyEventArgs e) => e.Handled = e.Key switch
    {
        Key.Left => Nudge(-1, 0),
        Key.Right => Nudge(1, 0),
        Key.Up => Nudge(0, -1),
        Key.Down => Nudge(0, 1),
        Key.Add or Key.OemPlus => Zoom(1),
        Key.Subtract or Key.OemMinus => Zoom(-1),
        _ => false,
    };

    private void Lift(IPointer pointer)
    {
        // The first two fingers may now be another pair, so the distance starts afresh and the
        // scale does not jump.
        if (touches.Remove(pointer) && touches.Count >= 2)
            sDist = FingerDistance;
    }

    private bool Nudge(double right, double down)
    {
        Place(Shift + (new Vector(right, down) * StepLength / 2), Scale);
        return true;
    }

    private bool Zoom(double steps)
    {
        // One notch gives v = 1 + 0.1, so a scale of 1 becomes 1.1, and a second notch makes it
        // 1.21.
        BeginPinch(0);
        Spread(steps * StepLength);
        return true;
    }

    private void BeginPinch(double distance) => (initScale, v, sDist) = (Scale, 1, distance);

    private void Spread(double nDist)
    {
        v = Math.Clamp(v + ((nDist - sDist) / Screen.CanvasWidth), vMin, vMax);
        sDist = nDist;
        Place(Shift, Math.Max(initScale * v, initScaleScene));
    }

    private void Place(Vector shift, double scale)
    {
        (Shift, Scale) = (shift, scale);
        // Scaling comes first, so the shift is not multiplied by the scale.
        RenderTransform = new MatrixTransform(Matrix.CreateScale(scale, scale) * Matrix.CreateTranslation(shift));
    }
}
