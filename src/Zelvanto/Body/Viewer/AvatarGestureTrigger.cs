using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;

namespace Zelvanto.Body;

/// <summary>Follows the pointers that are pressed on the avatar, and streams their horizontal movement in window pixels.</summary>
public sealed class AvatarGestureTrigger : Component, IObservable<float>
{
    private readonly OrderedDictionary<IPointer, Point> touches = [];
    private readonly List<IObserver<float>> observers = [];

    /// <summary>A pointer was pressed, moved or let go.</summary>
    public event Action? TouchesChanged;

    /// <summary>Where the pressed pointers are, in the order in which they came down.</summary>
    public IReadOnlyList<Point> Touches => touches.Values;

    public IObservable<float> OnPointerDownAsObservable() => this;

    IDisposable IObservable<float>.Subscribe(IObserver<float> observer)
    {
        observers.Add(observer);
        return new Subscription(observers, observer);
    }

    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        // The gesture belongs to the figure, not to the page that scrolls behind it.
        e.PreventGestureRecognition();
        e.Pointer.Capture(this);
        e.Handled = true;
        touches[e.Pointer] = PositionOf(e);
        TouchesChanged?.Invoke();
    }

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        if (!touches.TryGetValue(e.Pointer, out var previous))
            return;
        var position = touches[e.Pointer] = PositionOf(e);
        e.Handled = true;
        TouchesChanged?.Invoke();
        foreach (var observer in observers.ToArray())
            observer.OnNext((float)(position.X - previous.X));
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e) => Release(e.Pointer);

    protected override void OnPointerCaptureLost(PointerCaptureLostEventArgs e) => Release(e.Pointer);

    protected override void OnDestroyed()
    {
        foreach (var observer in observers.ToArray())
            observer.OnCompleted();
        observers.Clear();
    }

    private Point PositionOf(PointerEventArgs e) => e.GetPosition(TopLevel.GetTopLevel(this));

    private void Release(IPointer pointer)
    {
        if (touches.Remove(pointer))
            TouchesChanged?.Invoke();
    }

    /// <summary>Disposing it takes the observer off the stream.</summary>
    private sealed class Subscription(List<IObserver<float>> observers, IObserver<float> observer) : IDisposable
    {
        public void Dispose() => observers.Remove(observer);
    }
}
