using System.Runtime.InteropServices;

namespace Zelvanto.Platform.Devices;

/// <summary>On Linux, the user's right to the camera's device file. Other systems ask by themselves when a camera opens.</summary>
public sealed partial class SystemCameraPermission : ICameraPermission
{
    private const int ReadAndWrite = 6;

    /// <summary>Without any camera nothing is forbidden: the camera screens then say that there is none.</summary>
    public bool IsGranted
    {
        get
        {
            if (!OperatingSystem.IsLinux())
                return true;
            var cameras = Directory.GetFiles("/dev", "video*");
            return cameras.Length == 0 || cameras.Any(camera => Access(camera, ReadAndWrite) == 0);
        }
    }

    /// <summary>No dialog can give a user the right to a device file.</summary>
    public bool ShouldShowRationale => !IsGranted;

    public void Request()
    {
    }

    public bool OpenSettings() => false;

    [LibraryImport("libc", EntryPoint = "access", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Access(string path, int mode);
}
