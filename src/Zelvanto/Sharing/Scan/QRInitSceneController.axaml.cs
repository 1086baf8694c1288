namespace Zelvanto.Sharing;

/// <summary>Explains sharing with a shop, and leads to the scanning screen.</summary>
[Screen("QRInitScene")]
public sealed partial class QRInitSceneController : Screen
{
    public QRInitSceneController() => InitializeComponent();

    public void OnClickStartButton() => ChangeSceneUtil.GotoQRCamera();

    /// <summary>There is nothing to confirm before scanning.</summary>
    public void OnClickCheckButton()
    {
    }

    public void OnClickBackButton() => ChangeSceneUtil.GotoZelvantoShowCaseHome();
}
