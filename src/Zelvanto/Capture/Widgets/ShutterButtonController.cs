using Avalonia.Controls;

namespace Zelvanto.Capture;

/// <summary>The round shutter button. It starts out disabled.</summary>
public sealed class ShutterButtonController : CaptureButton
{
    private readonly Sprite? enabledSprite = Sprites.Find("Camera/ShutterButtonEnable");
    private readonly Sprite? disabledSprite = Sprites.Find("Camera/ShutterButtonDisable");
    private readonly Image picture = new();

    public ShutterButtonController()
    {
        Classes.AddRange(["bare", "shutter"]);
        Content = picture;
        DisableButton();
    }

    public void EnebleButton() => SetEnabled(true);

    public void DisableButton() => SetEnabled(false);

    public void SetEnabled(bool isEnabled)
    {
        IsEnabled = isEnabled;
        picture.Source = isEnabled ? enabledSprite : disabledSprite;
    }
}
