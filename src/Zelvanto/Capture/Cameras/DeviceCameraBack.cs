namespace Zelvanto.Capture;

/// <summary>The rear camera, in another person's hands.</summary>
public sealed class DeviceCameraBack() : DeviceCamera(cameraNumber: 1)
{
    protected override double PraiseDelay => 0.5;

    protected override void BeforeShot() => Voice.Stop();
}
