namespace Zelvanto.Shell;

/// <summary>A screen that moves on once the camera may be used, and looks again when the user returns from the system.</summary>
public abstract class PermissionScreen : Screen
{
    private bool openSetting;

    protected bool isRequesting { get; set; }

    public void NextScene()
    {
        if (Host.Store.KeyExists(SaveKeyNames.SaveWatchTutorial))
            ChangeSceneUtil.GotoWebBrowserWait();
        else
            ChangeSceneUtil.GotoSplashScreenDescription();
    }

    /// <summary>Only looks: whatever <paramref name="isRequest"/> says, the system's dialog is not shown from here.</summary>
    public void CheckPermission(double waitTime, bool isRequest = false)
    {
        if (Host.CameraPermission.IsGranted)
            Routines.After(waitTime, NextScene);
        else
            OnDenied();
    }

    // A desktop's permission can change without the window ever losing its focus.
    public void CheckAgain() => CheckPermission(0);

    public void OpenSetting()
    {
        openSetting = true;
        if (!RuntimeAndroidSettingHelper.RequestDetailSettings())
            OnDenied();
    }

    protected abstract void OnDenied();

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus || !(isRequesting || openSetting))
            return;
        isRequesting = openSetting = false;
        CheckPermission(0);
    }
}
