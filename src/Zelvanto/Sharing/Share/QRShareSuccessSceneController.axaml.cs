namespace Zelvanto.Sharing;

/// <summary>Confirms that the shop has the measurement, and shows the user name by which its staff find it.</summary>
[Screen("QRShareSuccessScene")]
public sealed partial class QRShareSuccessSceneController : Screen
{
    public QRShareSuccessSceneController()
    {
        InitializeComponent();

        // The share screen has just stored the name from the user record, and shares only when there is one.
        userName.Text = AppDataManager.GetDisplayname();
        userNameCard.IsVisible = !string.IsNullOrEmpty(userName.Text);
    }

    public void OnClickHomeButton() => ChangeSceneUtil.GotoZelvantoShowCaseHome();
}
