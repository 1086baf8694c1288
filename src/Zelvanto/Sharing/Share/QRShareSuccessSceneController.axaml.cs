namespace Zelvanto.Sharing;

/// <summary>Confirms that the shop has the measurement.</summary>
[Screen("QRShareSuccessScene")]
public sealed partial class QRShareSuccessSceneController : Screen
{
    public QRShareSuccessSceneController() => InitializeComponent();

    public void OnClickHomeButton() => ChangeSceneUtil.GotoZelvantoShowCaseHome();
}
