namespace Zelvanto.Platform.Screens;

/// <summary>A component that fills the canvas. Its <see cref="ScreenAttribute"/> gives the name it is loaded by.</summary>
public class Screen : Component
{
    public const double CanvasWidth = 1080;
    public const double CanvasHeight = 1920;

    public Screen()
    {
        // The layout binds its buttons to the controller's handlers.
        DataContext = this;

        // Takes the focus when it is loaded, so that Tab starts from its first control.
        Focusable = true;
        IsTabStop = false;
    }
}
