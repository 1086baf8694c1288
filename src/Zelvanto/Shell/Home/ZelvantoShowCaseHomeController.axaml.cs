/*
 * Passes each choice in the home menu on to ChangeSceneUtil, which opens the screen of that area;
 * only the official site goes to the browser instead. The screen keeps no state of its own.
 */
namespace Zelvanto.Shell;

/// <summary>The home menu: the way to every area of the app.</summary>
[Screen(ChangeSceneUtil.SCENE_NAME_HOME)]
public sealed partial class ZelvantoShowCaseHomeController : Screen
{
    public ZelvantoShowCaseHomeController() => InitializeComponent();

    public void HandleClickNewMeasure() => ChangeSceneUtil.GotoCameraInput();

    public void HandleClickLatestMeasure() => ChangeSceneUtil.GotoModelDisplay();

    public void OnClick3DModel() => ChangeSceneUtil.GotoModelDisplay();

    public void HandleClickMeasuresList() => ChangeSceneUtil.GotoHistory();

    public void OnClickShareButton() => ChangeSceneUtil.GotoQRInit();

    public void HandleClickSettingIcons() => ChangeSceneUtil.GotoSetting();

    public void HandleClickOfficalLink() => Host.Browser.OpenUrl(AppSettings.OfficialSite);

    /// <summary>
    /// Goes through the other handler, so both ways open the same address.
    /// </summary>
    public void OnClickOfficialButton() => HandleClickOfficalLink();

    /// <summary>Its tile is hidden, and leads nowhere.</summary>
    public void OnClickHealthcareButton()
    {
    }

    /// <summary>
    /// Sets both tiles in code, whatever visibility the layout gave them.
    /// </summary>
    protected override void OnFirstFrame()
    {
        HelthKit.IsVisible = false;
        QRCode.IsVisible = true;
    }
}
