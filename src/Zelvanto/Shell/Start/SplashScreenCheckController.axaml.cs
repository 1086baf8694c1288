using Zelvanto.Oauth;
using Zelvanto.Platform.Storage;

namespace Zelvanto.Shell;

/// <summary>The first screen: checks the stored token in the background, and the camera permission before moving on.</summary>
[Screen(ChangeSceneUtil.SCENE_NAME_SPLASH)]
public sealed partial class SplashScreenCheckController : PermissionScreen
{
    private const double SplashSeconds = 2;

    public SplashScreenCheckController() => InitializeComponent();

    protected override void OnFirstFrame()
    {
        Voice.SetLanguage();
        Host.Lifecycle.KeepDisplayAwake();
        retryButton.IsVisible = openSettingButton.IsVisible = false;
        Host.Routines.Run(CheckStoredToken);

        var permission = Host.CameraPermission;
        if (permission.IsGranted || permission.ShouldShowRationale)
        {
            CheckPermission(SplashSeconds);
        }
        else
        {
            isRequesting = true;
            permission.Request();
        }
    }

    protected override void OnDenied() => ChangeSceneUtil.GotoCameraAuthScene();

    // Outlives this screen: a late failure replaces whatever is showing by then.
    private static async Task CheckStoredToken()
    {
        var host = AppHost.Current;

        // The check replaces the token, and one that cannot be saved would end the login with this run.
        if (host.Store.IsUnsaved && AppDataManager.GetUserToken() is not null)
            return;

        switch (await new RefreshTokenRequest().Refresh(host.Routines))
        {
            case TokenOutcome.NoLogin when !host.Web.IsReachable():
            case TokenOutcome.Unanswered:
                ChangeSceneUtil.GotoNetworkError();
                break;
            case TokenOutcome.Rejected:
                AppDataManager.DeleteUserToken();
                break;
            case TokenOutcome.Stored when GlobalObject.Instance.initFlag:
                host.Analytics.LogEvent(IAnalytics.SignUpEvent, (IAnalytics.MethodParameter, 1));
                break;
        }
    }
}
