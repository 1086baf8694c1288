using Avalonia.Controls;

namespace Zelvanto.Capture;

/// <summary>Keeps the keyboard steady on a camera screen, whose buttons come and go with its steps and its tilt.</summary>
public static class CameraKeyboard
{
    /// <summary>Takes a focus that a button has dropped. Left to nobody, the next arrow key would put it on the back button.</summary>
    public static void CatchFocus(this Screen screen)
    {
        if (TopLevel.GetTopLevel(screen)?.FocusManager.GetFocusedElement() is null)
            screen.Focus();
    }
}
