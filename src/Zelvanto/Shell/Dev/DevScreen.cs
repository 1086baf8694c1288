namespace Zelvanto.Shell;

/// <summary>A development screen, whose back arrow leads to the list of them.</summary>
public class DevScreen : Screen
{
    public void BackToMenu() => ChangeSceneUtil.GotoDebugMenu();
}
