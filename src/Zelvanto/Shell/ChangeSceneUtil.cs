/*
 * Moves the app from screen to screen by asking the current host's ScreenLoader for a name. A
 * plain operation is a single load; one that must also pass something to its target first queues a
 * one-time hook with OnNextLoad, then loads. OnActiveSceneChanged records the screen being left in
 * a State object that the host keeps, and PrevSceneName and HasShownDebugMenu read it back. The
 * names used here have to match the Screen attributes of the target classes.
 */
using Zelvanto.Account;
using Zelvanto.Sharing;
using static Zelvanto.Account.SettingUsernameController;

namespace Zelvanto.Shell;

/// <summary>The only way from one screen to another: one operation for each target.</summary>
public static class ChangeSceneUtil
{
    /// <summary>
    /// Bootstrap takes this as the default value of a parameter, so it must stay a compile-time
    /// constant.
    /// </summary>
    public const string SCENE_NAME_SPLASH = "SplashScreenCheck";
    public const string SCENE_NAME_HOME = "ZelvantoShowCaseHome";
    public const string SCENE_NAME_CHECK_SCENE = "CameraCheckScene";
    public const string SCENE_NAME_MODEL_DISPLAY = "ModelDisplay";

    /// <summary>Null while the first screen is showing.</summary>
    public static string? PrevSceneName => AppHost.Current.RunState<State>().PrevSceneName;

    public static bool HasShownDebugMenu => AppHost.Current.RunState<State>().HasShownDebugMenu;

    /// <summary>
    /// Read from the host on each use, so a load goes to whichever host is current at that moment.
    /// </summary>
    private static ScreenLoader Screens => AppHost.Current.Screens;

    public static void GotoSplashScreenCheck()
    {
        // A request for the splash screen while it is active does nothing; without the check it
        // would be loaded again on top of itself. The other operations have no such check.
        if (Screens.ActiveName != SCENE_NAME_SPLASH)
            Screens.Load(SCENE_NAME_SPLASH);
    }

    public static void GotoCameraAuthScene() => Screens.Load("CameraAuthentication");
    public static void GotoNetworkError() => Screens.Load("NetworkError");
    public static void GotoSplashScreenDescription() => Screens.Load("ZelvantoTutorial");
    public static void GotoWebBrowserWait() => Screens.Load("WebViewOauthLogin");
    public static void GotoZelvantoShowCaseHome() => Screens.Load(SCENE_NAME_HOME);

    public static void GotoCameraInput() => Screens.Load("CameraInputScene");
    public static void GotoCameraSelectScene() => Screens.Load("CameraSelectScene");
    public static void GotoCameraSelectSelfie() => Screens.Load("CameraSelectSelfie");
    public static void GotoCameraTutorial() => Screens.Load("CameraTutorialScene");
    public static void GotoCameraTutorialBack() => Screens.Load("CameraTutorialBackScene");
    public static void GotoCameraTutorialSelfie() => Screens.Load("CameraTutorialSelfieScene");
    public static void GotoCameraFront() => Screens.Load("CameraSceneFront");
    /// <summary>
    /// Leads to the same screen as GotoCameraFront, so a new name for that screen has to be entered
    /// in both.
    /// </summary>
    public static void GotoCameraV2() => Screens.Load("CameraSceneFront");
    public static void GotoCameraFrontSelfie() => Screens.Load("CameraSceneFrontSelfie");
    public static void GotoCameraBack() => Screens.Load("CameraSceneBack");
    public static void GotoCameraCheckScene() => Screens.Load(SCENE_NAME_CHECK_SCENE);

    public static void GotoModelDisplay() => Screens.Load(SCENE_NAME_MODEL_DISPLAY);
    public static void GotoHistory() => Screens.Load("EstimationHistory");
    public static void GotoEstimationDetail() => Screens.Load("EstimationDetailAll");
    public static void GotoEstimationGraph() => Screens.Load("EstimationGraph");

    public static void GotoQRInit() => Screens.Load("QRInitScene");
    public static void GotoQRCamera() => Screens.Load("QRCameraScene");
    /// <summary>
    /// The spelling is the one in QREstimatinonController's Screen attribute; changing it in one
    /// place alone breaks the link.
    /// </summary>
    public static void GotoQREstimation() => Screens.Load("QREstimatinonScene");
    public static void GotoQRHistory() => Screens.Load("QRHistoryScene");
    public static void GotoQRShareSuccessScene() => Screens.Load("QRShareSuccessScene");

    public static void GotoSetting() => Screens.Load("Setting");
    public static void GotoSettingHealthcare() => Screens.Load("HealthCareSetting");
    public static void GotoSettingMailAndPhone() => Screens.Load("SettingMail");
    public static void GotoSettingMailAndPhoneCompleted() => Screens.Load("SettingMailCompleted");
    public static void GotoSettingUsernameCompleted() => Screens.Load("SettingUsernameCompleted");
    public static void GotoUnit() => Screens.Load("UnitSetting");
    public static void GotoWithdrawal() => Screens.Load("Withdrawal");
    public static void GotoWithdrawalCompleted() => Screens.Load("WithdrawalCompleted");
    public static void GotoHealthInit() => Screens.Load("HealthInitScene");
    public static void GotoHealthAuthentication() => Screens.Load("HealthAuthentication");
    public static void GotoDebugMenu() => Screens.Load("DebugMenu");

    // Names kept from earlier versions. Loading one that has no screen fails and leaves the present screen showing.
    public static void GotoMiniApp() => Screens.Load("Miniapps-Home");
    public static void GotoRegist() => Screens.Load("Regist");
    public static void GotoPincode() => Screens.Load("Pincode");
    public static void GotoRegisted() => Screens.Load("Registed");
    public static void GotoEstimationCheck() => Screens.Load("PhotoCheck");
    /// <summary>
    /// This name does have a screen: FadeTargetScreen registers it, so the call lands on the target
    /// of the fade test.
    /// </summary>
    public static void GotoCamera() => Screens.Load("CameraScene");
    public static void GotoMask() => Screens.Load("IntroMask");

    /// <summary>Back from the name page, which has taken a name.</summary>
    public static void GotoQREstimation_Action_Share() => GotoQREstimationFromNaming(nameIsSet: true);

    /// <summary>Back from the name page, to the measurement that was on display before it.</summary>
    public static void GotoQREstimationFromNaming(bool nameIsSet = false)
    {
        // ReturnFromNaming makes the share screen start from the stored shop estimation id instead
        // of requireShowEstimationId. That holds for either value of nameIsSet, which only sets
        // _IsShereStart.
        OnNextLoad<QREstimatinonController>(screen => screen.ReturnFromNaming(nameIsSet));
        GotoQREstimation();
    }

    /// <summary>
    /// Both ways to the name page load the same screen and differ only in the origin it is given.
    /// </summary>
    public static void GotoSettingUsernameFromSetting() => GotoSettingUsername(BoforeScene.Setting);

    public static void GotoSettingUsernameFromQR() => GotoSettingUsername(BoforeScene.QR);

    public static void OnActiveSceneChanged(string? currentScene, string nextScene)
    {
        var state = AppHost.Current.RunState<State>();
        state.PrevSceneName = currentScene;
        // Looks at the screen being left, so the flag is still false during the first visit to the
        // menu. Going from DebugMenu to Setting sets it; going on from Setting to the home screen
        // compares false, but the |= keeps it true.
        state.HasShownDebugMenu |= currentScene == "DebugMenu";
    }

    /// <summary>Hands a value to the next screen that loads, before its first frame, if it is the one expected.
    /// Register it before the load is asked for, which may be complete by the time the call returns.</summary>
    internal static void OnNextLoad<T>(Action<T> hook)
        where T : Screen
    {
        // Kept in a local so that the hook is removed from the same loader it was added to, even
        // if the current host changes in between.
        var screens = Screens;
        screens.Loaded += Once;

        void Once(Screen screen)
        {
            // Removed before the type test, so the hook is used up by the next screen of any type.
            // If that is not a T, the value is dropped and cannot reach a T that loads later.
            screens.Loaded -= Once;
            if (screen is T controller)
                hook(controller);
        }
    }

    private static void GotoSettingUsername(BoforeScene origin)
    {
        OnNextLoad<SettingUsernameController>(screen => screen.ReturnTo(origin));
        Screens.Load("SettingUsername");
    }

    private sealed class State
    {
        public string? PrevSceneName;
        /// <summary>
        /// Only OnActiveSceneChanged writes these fields; other classes see them through the
        /// read-only properties above.
        /// </summary>
        public bool HasShownDebugMenu;
    }
}

/// <summary>The navigation that older components hold as an instance.</summary>
public sealed class ChangeScene
{
    public void gotoCamera() => ChangeSceneUtil.GotoCamera();
}
