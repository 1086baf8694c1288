namespace Zelvanto.Platform.Devices;

/// <summary>Whether the system lets the app use the camera, and the two ways to ask for it.</summary>
public interface ICameraPermission
{
    bool IsGranted { get; }

    /// <summary>Asking would not help: the user needs an explanation.</summary>
    bool ShouldShowRationale { get; }

    /// <summary>Shows the system's dialog; the app regains focus when it closes.</summary>
    void Request();

    /// <summary>Opens the system's settings for this app's permissions. False when the system has no such page.</summary>
    bool OpenSettings();
}
