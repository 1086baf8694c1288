using Avalonia.Controls;

namespace Zelvanto.Capture;

/// <summary>A button over the camera image that the steps of a capture show and hide.</summary>
public abstract class CaptureButton : Button
{
    protected override Type StyleKeyOverride => typeof(Button);

    public void isActive(bool isShown) => IsVisible = isShown;
}

/// <summary>Offers a retake, and goes once it is pressed.</summary>
public sealed class RetakeButtonController : CaptureButton
{
    public void ResetEstimationData() => isActive(false);
}

/// <summary>Leads back to the body values until the first photo is taken.</summary>
public sealed class ShowInputButtonController : CaptureButton;
