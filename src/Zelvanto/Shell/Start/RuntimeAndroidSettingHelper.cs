namespace Zelvanto.Shell;

/// <summary>The way to the system's settings for this app's permissions.</summary>
public static class RuntimeAndroidSettingHelper
{
    /// <summary>False when the system has no such page.</summary>
    public static bool RequestDetailSettings() => AppHost.Current.CameraPermission.OpenSettings();
}
