/*
 * Gives the fade test a destination, registered under the name that ChangeSceneUtil.GotoCamera
 * loads.
 */
namespace Zelvanto.Shell;

/// <summary>Where the fade test lands.</summary>
[Screen("CameraScene", IsUnlinked = true)]
public sealed partial class FadeTargetScreen : DevScreen
{
    public FadeTargetScreen() => InitializeComponent();

    public void BackToFade() => Host.Screens.Load("FadeTest");
}
