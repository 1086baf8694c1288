namespace Zelvanto.Account;

/// <summary>Confirms the withdrawal; its button ends the app.</summary>
[Screen("WithdrawalCompleted")]
public sealed partial class WithdrawalCompletedController : Screen
{
    public WithdrawalCompletedController() => InitializeComponent();

    public void HandleExitButtonClick() => Host.Lifecycle.Quit();
}
