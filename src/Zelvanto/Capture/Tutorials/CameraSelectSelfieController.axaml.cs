/*
 * Saves the selfie kind as soon as the screen opens and again on each press, so the next tutorial
 * reads it from CaptureMode and nothing is handed over on leaving.
 */
namespace Zelvanto.Capture;

/// <summary>Asks whether a selfie is taken automatically or after a count-down. Each press is saved at once.</summary>
[Screen("CameraSelectSelfie")]
public sealed partial class CameraSelectSelfieController : ModeChoiceScreen
{
    public CameraSelectSelfieController() => InitializeComponent();

    public void OnClickSelfieCamera() => Choose(isAutomatic: false);

    public void OnClickAutoSelfieButton() => Choose(isAutomatic: true);

    public void OnClickBackButton() => ChangeSceneUtil.GotoCameraSelectScene();

    public void OnClickNextButton() => ChangeSceneUtil.GotoCameraTutorial();

    protected override void OnFirstFrame()
    {
        LoadImages(front: "Tutorial/SelectCameraSelfieCountDown", back: "Tutorial/SelectCameraSelfieAuto");
        // An empty LastSelfie differs from CountDown too, so a first visit preselects and saves
        // automatic.
        Choose(isAutomatic: CaptureMode.LastSelfie != CaptureMode.CountDown);
    }

    private void Choose(bool isAutomatic)
    {
        // The back sprites hold the automatic pictures here, so selfieButton lights up for
        // automatic.
        selfieButton.Show(isAutomatic, backCameraOn, backCameraOff);
        otherButton.Show(!isAutomatic, frontCameraOn, frontCameraOff);
        CaptureMode.Chosen = CaptureMode.LastSelfie = isAutomatic ? CaptureMode.Automatic : CaptureMode.CountDown;
    }
}
