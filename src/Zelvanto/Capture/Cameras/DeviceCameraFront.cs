namespace Zelvanto.Capture;

/// <summary>The front camera, which a count-down sets off.</summary>
public sealed class DeviceCameraFront() : DeviceCamera(cameraNumber: 0)
{
    protected override double PraiseDelay => 0;

    protected override void AfterFrontPhoto()
    {
        base.AfterFrontPhoto();
        View.showInputButton.isActive(false);
    }
}
