namespace Zelvanto.Shell;

/// <summary>Shown when the start-up check cannot reach the server; its one button starts over.</summary>
[Screen("NetworkError")]
public sealed partial class NetworkErrorController : Screen
{
    public NetworkErrorController() => InitializeComponent();

    public void OnClickStartAppButton() => ChangeSceneUtil.GotoSplashScreenCheck();
}
