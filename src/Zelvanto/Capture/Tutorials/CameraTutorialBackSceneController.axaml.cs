namespace Zelvanto.Capture;

/// <summary>Tells the person who holds the rear camera what to do.</summary>
[Screen("CameraTutorialBackScene")]
public sealed partial class CameraTutorialBackSceneController : LastTutorialScreen
{
    public CameraTutorialBackSceneController() => InitializeComponent();

    public void BeforeScene() => LeaveInSilence(ChangeSceneUtil.GotoCameraTutorial);

    public void NextScene() => LeaveInSilence(ChangeSceneUtil.GotoCameraBack);

    private void LeaveInSilence(Action navigate) => Leave(() =>
    {
        Voice.Stop();
        navigate();
    });
}
