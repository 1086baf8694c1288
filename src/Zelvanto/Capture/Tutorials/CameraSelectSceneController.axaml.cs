namespace Zelvanto.Capture;

/// <summary>Asks who takes the photos. Each press is saved at once.</summary>
[Screen("CameraSelectScene")]
public sealed partial class CameraSelectSceneController : ModeChoiceScreen
{
    public CameraSelectSceneController() => InitializeComponent();

    public void SetSelfieCamera() => Choose(isSelfie: true);

    public void SetOtherCamera() => Choose(isSelfie: false);

    public void GotoBefore() => ChangeSceneUtil.GotoCameraInput();

    public void GotoNext()
    {
        // Without the read-back there is no automatic selfie, and so nothing more to choose.
        if (CaptureMode.Chosen == CaptureMode.CountDown && Host.SupportsAsyncReadback)
            ChangeSceneUtil.GotoCameraSelectSelfie();
        else
            ChangeSceneUtil.GotoCameraTutorial();
    }

    protected override void OnFirstFrame()
    {
        LoadImages(front: "Tutorial/SelectCameraSelfie", back: "Tutorial/SelectCameraOther");
        Choose(isSelfie: CaptureMode.Chosen is "" or CaptureMode.CountDown or CaptureMode.Automatic);
    }

    private void Choose(bool isSelfie)
    {
        selfieButton.Show(isSelfie, frontCameraOn, frontCameraOff);
        otherButton.Show(!isSelfie, backCameraOn, backCameraOff);
        CaptureMode.Chosen = isSelfie ? CaptureMode.CountDown : CaptureMode.OtherPerson;
    }
}
