namespace Zelvanto.Account;

/// <summary>Confirms a changed display name; its button ends the app.</summary>
[Screen("SettingUsernameCompleted", IsUnlinked = true)]
public sealed partial class SettingUsernameCompletedController : DevScreen
{
    public SettingUsernameCompletedController() => InitializeComponent();

    public void HandleExitButtonClick() => Host.Lifecycle.Quit();
}
