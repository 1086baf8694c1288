namespace Zelvanto.Shell;

/// <summary>Explains why the camera is needed, and waits until it is allowed.</summary>
[Screen("CameraAuthentication")]
public sealed partial class CameraAuthenticationController : PermissionScreen
{
    public CameraAuthenticationController() => InitializeComponent();

    // A desktop's permission can change without the window ever losing its focus.
    public void CheckAgain() => CheckPermission(0);

    protected override void OnDenied() => deniedText.IsVisible = true;
}
