using Zelvanto.Platform.Devices;

namespace Zelvanto.Tests.Support;

/// <summary>A camera permission that the test grants and denies.</summary>
public sealed class FakeCameraPermission : ICameraPermission
{
    public bool IsGranted { get; set; } = true;

    public bool ShouldShowRationale { get; set; }

    public bool WasRequested { get; private set; }

    /// <summary>False for a system, such as a desktop, without a page of app permissions.</summary>
    public bool HasSettings { get; set; } = true;

    public bool WereSettingsOpened { get; private set; }

    public void Request() => WasRequested = true;

    public bool OpenSettings() => WereSettingsOpened = HasSettings;
}
