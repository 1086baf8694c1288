using Avalonia;
using Avalonia.Input;

namespace Zelvanto.Body;

/// <summary>Zooms the figure: by a pinch, or by the wheel or the plus and minus keys in its place.</summary>
public sealed class PinchInputGesture : AvatarGesture
{
    private const float ZoomFactor = -0.001f;
    private const double PixelsPerStep = 30;

    private double? previousDistance;

    public bool MultiTapping() => Trigger.Touches.Count > 1;

    public double GetMultiTapDistance() => Point.Distance(Trigger.Touches[0], Trigger.Touches[1]);

    protected override void OnCreated()
    {
        base.OnCreated();
        Trigger.TouchesChanged += FollowPinch;
    }

    protected override void OnPointerWheelChanged(PointerWheelEventArgs e)
    {
        Spread(e.Delta.Y * PixelsPerStep);
        e.Handled = true;
    }

    // By the symbol, because keyboards differ in which key carries it.
    protected override void OnKeyDown(KeyEventArgs e)
    {
        if (e.KeySymbol is not ("+" or "=" or "-"))
            return;
        Spread(e.KeySymbol == "-" ? -PixelsPerStep : PixelsPerStep);
        e.Handled = true;
    }

    private void FollowPinch()
    {
        double? distance = MultiTapping() ? GetMultiTapDistance() : null;
        if (distance - previousDistance is { } spread)
            Spread(spread);
        previousDistance = distance;
    }

    private void Spread(double pixels) => ReadyCamera()?.Zoom(ZoomFactor * (float)pixels, overrideSize: false);
}
