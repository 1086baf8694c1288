using Avalonia.Controls;

namespace Zelvanto.Capture;

/// <summary>Marks the panel of the count-down selfie's second step.</summary>
public sealed class FrontTutorial2PanelController : Panel;

/// <summary>The step before the count-down: a caption that fades, and the button that starts it.</summary>
public sealed class FrontTutorial3PanelController : Panel
{
    private const int CaptionSeconds = 4;

    public EraseDialogTimer description => Children.OfType<EraseDialogTimer>().Single();

    public ShutterButtonController sutterButton => Children.OfType<ShutterButtonController>().Single();

    public void EraseDialogAnimationStart()
    {
        // An earlier showing would otherwise take this one away with it.
        description.Dismiss();
        description.StartAnimation(callback: null, CaptionSeconds);
    }

    public void EnableButton(bool enabled) => sutterButton.SetEnabled(enabled);
}
