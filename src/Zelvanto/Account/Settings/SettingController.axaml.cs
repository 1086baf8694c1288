/*
 * Turns each press in the menu into one step: a change of scene, a page in the browser, or a mail
 * to support. It keeps no state of its own and saves nothing, so the screens it leads to do the
 * changing. The first frame settles what is visible: the debug button appears only if the debug
 * menu has been shown, and the health card is hidden.
 */
namespace Zelvanto.Account;

/// <summary>The settings menu.</summary>
[Screen("Setting")]
public sealed partial class SettingController : Screen
{
    public SettingController() => InitializeComponent();

    public void OnClickUnit() => ChangeSceneUtil.GotoUnit();

    public void OnClickSettingHealth() => ChangeSceneUtil.GotoSettingHealthcare();

    public void OnClickDebugMenu() => ChangeSceneUtil.GotoDebugMenu();

    public void OnClickSettingUsername() => ChangeSceneUtil.GotoSettingUsernameFromSetting();

    public void OnClickMailChange() => ChangeSceneUtil.GotoSettingMailAndPhone();

    public void OnClickWithdrawal() => ChangeSceneUtil.GotoWithdrawal();

    public void DidPushContactUs() => OpenMailer.open("");

    public void DidPushPrivacyPolicy() => Host.Browser.OpenUrl(AppSettings.Configuration.TermsSite + "/legal/legal_home.html");

    public void DidPushAboutZelvanto() => Host.Browser.OpenUrl(AppSettings.OfficialSite);

    public void DidPushBack() => ChangeSceneUtil.GotoZelvantoShowCaseHome();

    // Some of the development menu's screens end among the user's, and this is the way back from there.
    protected override void OnFirstFrame() =>
        (debugButton.IsVisible, healthCareCard.IsVisible) = (ChangeSceneUtil.HasShownDebugMenu, false);
}
