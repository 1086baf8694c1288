namespace Zelvanto.Shell;

/// <summary>Explains why the camera is needed, and waits until it is allowed.</summary>
[Screen("CameraAuthentication")]
public sealed partial class CameraAuthenticationController : PermissionScreen
{
    public CameraAuthenticationController() => InitializeComponent();

    protected override void OnDenied() => deniedText.IsVisible = true;
}
