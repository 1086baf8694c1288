namespace Zelvanto.Capture;

/// <summary>What holds for every way of taking the photos: clothes, room and the two poses.</summary>
[Screen("CameraTutorialScene")]
public sealed partial class CameraTutorialSceneController : SpeakingScreen
{
    public CameraTutorialSceneController() => InitializeComponent();

    public void GotoCameraSelect()
    {
        if (CaptureMode.Chosen == CaptureMode.OtherPerson || CaptureMode.LastSelfie.Length == 0)
            ChangeSceneUtil.GotoCameraSelectScene();
        else
            ChangeSceneUtil.GotoCameraSelectSelfie();
    }

    public void NextScene()
    {
        if (CaptureMode.Chosen == CaptureMode.OtherPerson)
            ChangeSceneUtil.GotoCameraTutorialBack();
        else
            ChangeSceneUtil.GotoCameraTutorialSelfie();
    }
}
