namespace Zelvanto.Capture;

/// <summary>Tells the user how to set the device up for either kind of selfie.</summary>
[Screen("CameraTutorialSelfieScene")]
public sealed partial class CameraTutorialSelfieSceneController : LastTutorialScreen
{
    public CameraTutorialSelfieSceneController() => InitializeComponent();

    public void BeforeScene() => Leave(ChangeSceneUtil.GotoCameraTutorial);

    public void NextScene() =>
        Leave(CaptureMode.Chosen == CaptureMode.CountDown ? ChangeSceneUtil.GotoCameraFront : ChangeSceneUtil.GotoCameraFrontSelfie);
}
