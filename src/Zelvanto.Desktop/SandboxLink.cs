using Zelvanto.Api;
using Zelvanto.Language;
using Zelvanto.Oauth;
using Zelvanto.Platform;
using Zelvanto.Platform.Web;
using Zelvanto.Pose.AutoSelfie;
using Zelvanto.Sandbox;
using Zelvanto.Shell;
using static Zelvanto.Pose.AutoSelfie.AutoSelfieSequenceController.Sequence;

namespace Zelvanto.Desktop;

/// <summary>The only place that knows both the app and the sandbox.</summary>
internal static class SandboxLink
{
    public static string WindowTitle => DetectLanguage.Choose("Zelvanto — サンドボックス (Sandbox)", "Zelvanto — Sandbox");

    public static Configuration PointAt(SandboxServer sandbox, Configuration configuration) => configuration with
    {
        OauthDomain = sandbox.OauthAddress,
        ApiDomain = sandbox.ApiAddress,
        LoginDomain = sandbox.LoginAddress,
        DashboardDomain = sandbox.DashboardAddress,
        ClientId = SandboxServer.ClientId,
        MeasurementId = SandboxServer.MeasurementId,
        WebSite = sandbox.LoginAddress,
        TermsSite = sandbox.LoginAddress,
        TestApiAddress = sandbox.ApiAddress + "/test/api",
        TestBinAddress = sandbox.ApiAddress + "/test/body.bin",
        TestObjAddress = sandbox.ApiAddress + "/test/body.obj",
        TestPageAddress = sandbox.ApiAddress + "/test/page",
    };

    /// <summary>Signs in to the demo account, or out for a login screen, which would pass a signed-in user straight on.</summary>
    public static void PrepareFor(string screen, SandboxServer sandbox)
    {
        if (screen is "WebViewOauthLogin" or "WebBrowserWait")
            AppDataManager.DeleteUserToken();
        else
            SignIn(sandbox, SandboxAccount.Demo);
    }

    /// <summary>Leaves the save store as a login through the intro and the page would.</summary>
    public static void SignIn(SandboxServer sandbox, SandboxAccount account)
    {
        AppDataManager.SetUserToken(Json.Read<TokenData>(sandbox.SignIn(account))!);
        AppDataManager.SetIsWatchTutorial(true);
    }

    /// <summary>Stands in for the user, who holds up a shop's code or takes the pose that the screen asks for.</summary>
    public static CameraScene SceneForScreen()
    {
        if (AppHost.Current.Screens.ActiveName == "QRCameraScene")
            return CameraScene.QrCode(SandboxServer.ShopCode);

        // Without an entered height, the person is as tall as the app takes them to be, and so fills its guide.
        var height = EstimationClass.Height > 0 ? EstimationClass.Height : EstimationClass.UsualHeightCm;
        if (AppHost.Current.Screens.Active is CameraSceneFrontSelfieController { Step: var step })
            return CameraScene.Person(height, isSide: step >= SIDE_CAPTURE_EXPALIN, beginsWithMistake: step == FRONT_CAPTURE);
        return CameraScene.Person(height, isSide: EstimationClass.FrontImage is not null, beginsWithMistake: false);
    }
}
