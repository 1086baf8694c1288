namespace Zelvanto.Capture;

/// <summary>How the photos are taken. The choice travels between screens through the save store alone.</summary>
public static class CaptureMode
{
    public const string CountDown = "front";
    public const string Automatic = "frontSelfie";
    public const string OtherPerson = "back";

    /// <summary>Empty before the first choice.</summary>
    public static string Chosen
    {
        get => AppHost.Current.Store.Load(SaveKeyNames.CameraSelect, "");
        set => AppHost.Current.Store.Save(SaveKeyNames.CameraSelect, value);
    }

    /// <summary>The kind of selfie chosen last; empty before the first.</summary>
    public static string LastSelfie
    {
        get => AppHost.Current.Store.Load(SaveKeyNames.CameraSelectSelfie, "");
        set => AppHost.Current.Store.Save(SaveKeyNames.CameraSelectSelfie, value);
    }
}
