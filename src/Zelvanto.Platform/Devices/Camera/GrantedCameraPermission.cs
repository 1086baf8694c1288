namespace Zelvanto.Platform.Devices;

/// <summary>For a camera that needs no permission, such as a simulated one.</summary>
public sealed class GrantedCameraPermission : ICameraPermission
{
    public bool IsGranted => true;

    public bool ShouldShowRationale => false;

    public void Request()
    {
    }

    public bool OpenSettings() => false;
}
