/*
 * Leads a second person through the front and side photos on the rear camera. Once the camera has
 * opened, DeviceCamera calls StartTutorial, which shows the first panel with the shutter off;
 * StartBackTutorial1 then turns the shutter on and gives the aiming instruction. After the front
 * photo is confirmed, StartSideTutorial asks the person to turn. The shots go through the
 * inherited OnShutter, and the base class enables the shutter frame by frame while the device is
 * level.
 */
namespace Zelvanto.Capture;

/// <summary>Another person takes both photos with the rear camera; the shutter works only while the device is level.</summary>
[Screen("CameraSceneBack")]
public sealed partial class CameraSceneBackController : GuidedCaptureScreen
{
    private const int InstructionSeconds = 4;
    private const double LevelDelay = 0.1;

    public CameraSceneBackController() => InitializeComponent();

    public override void StartTutorial()
    {
        View.shutterButton.isActive(false);
        StartBackTutorial0();
    }

    public void StartBackTutorial0()
    {
        AnnounceGuidance();
        backCameraTutorial_0.IsVisible = true;
    }

    public void StartBackTutorial1()
    {
        backCameraTutorial_0.IsVisible = false;
        View.shutterButton.isActive(true);
        Routines.After(LevelDelay, GyroView);
        Voice.Guide(
            "カメラを水平垂直にして、頭上と足先をガイドに合わせて、撮影しましょう",
            "With the camera positioned vertically upright, align the top of the head, bottom of the feet, and arms with the guideline. Then, shoot.");
        backCameraTutorial_1.StartAnimation(Tutorial1End, InstructionSeconds);
    }

    /// <summary>Nothing follows the aiming instruction: the next step is the photographer's.</summary>
    public void Tutorial1End()
    {
    }

    /// <summary>The rear camera has no second instruction.</summary>
    public void StartBackTutorial2()
    {
    }

    public override void StartSideTutorial() => StartBackTutorial3();

    public void StartBackTutorial3()
    {
        backCameraTutorial_0.IsVisible = false;
        // The praise after the front photo set the speech to en-US, so the language is chosen
        // again before the next instruction.
        Voice.SetLanguage();
        Voice.Guide(
            "その場で左回りに90度回転し、手足を閉じて、真っ直ぐ立って下さい",
            "Rotate your body 90 degrees counterclockwise, put your arms at your side, feet together, and stand upright.");
        // No callback is needed: the photographer decides when the person has turned and presses
        // the shutter.
        backCameraTutorial_3.StartAnimation(callback: null, InstructionSeconds);
    }

    public void GyroView() => View.gyroView.IsVisible = true;

    public override void GotoCameraInput()
    {
        Voice.Stop();
        ChangeSceneUtil.GotoCameraTutorialBack();
    }
}
