using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Input;

namespace Zelvanto.Capture;

/// <summary>The round shutter button. It starts out disabled.</summary>
public sealed class ShutterButtonController : CaptureButton
{
    private readonly Sprite? enabledSprite = Sprites.Find("Camera/ShutterButtonEnable");
    private readonly Sprite? disabledSprite = Sprites.Find("Camera/ShutterButtonDisable");
    private readonly Image picture = new();
    private bool hadFocus;

    public ShutterButtonController()
    {
        Classes.AddRange(["bare", "shutter"]);
        Content = picture;
        AutomationProperties.SetName(this, DetectLanguage.Choose("撮影", "Take the photo"));
        DisableButton();
    }

    public void EnebleButton() => SetEnabled(true);

    public void DisableButton() => SetEnabled(false);

    /// <summary>A shutter that lost the keyboard to a tilt gets it back, unless the user has moved on to another button.</summary>
    public void SetEnabled(bool isEnabled)
    {
        if (isEnabled == IsEnabled)
            return;
        if (!isEnabled)
            hadFocus = Classes.Contains(":focus-visible");

        IsEnabled = isEnabled;
        picture.Source = isEnabled ? enabledSprite : disabledSprite;
        if (isEnabled && hadFocus && TopLevel.GetTopLevel(this)?.FocusManager.GetFocusedElement() is not Button)
            Focus(NavigationMethod.Tab);
    }
}
