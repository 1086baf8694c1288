/*
 * Ends a mail address change with a notice whose one handler leads back to the settings menu.
 */
namespace Zelvanto.Account;

/// <summary>Confirms a changed mail address.</summary>
[Screen("SettingMailCompleted", IsUnlinked = true)]
public sealed partial class SettingMailCompletedController : Screen
{
    public SettingMailCompletedController() => InitializeComponent();

    public void OnClickBackButton() => ChangeSceneUtil.GotoSetting();
}
