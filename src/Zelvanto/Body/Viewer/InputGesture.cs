using Avalonia.Input;
using Avalonia.Reactive;

namespace Zelvanto.Body;

/// <summary>Turns the figure: a degree for each pixel that one finger is dragged, or by the arrow keys.</summary>
public sealed class InputGesture : AvatarGesture
{
    private const float DegreesPerKey = 15;

    protected override void OnCreated()
    {
        base.OnCreated();
        Trigger.OnPointerDownAsObservable().Subscribe(new AnonymousObserver<float>(Turn));
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        if (e.Key is not (Key.Left or Key.Right))
            return;
        Turn(e.Key == Key.Right ? DegreesPerKey : -DegreesPerKey);
        e.Handled = true;
    }

    private void Turn(float degrees)
    {
        if (ReadyCamera() is { } camera && Trigger.Touches.Count < 2)
            camera.RotateAround(degrees);
    }
}
