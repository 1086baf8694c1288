using Avalonia.LogicalTree;
using Zelvanto.Api;

namespace Zelvanto.Capture;

/// <summary>What the rear-camera screen and the count-down screen do alike. Its layout holds its camera.</summary>
public abstract class GuidedCaptureScreen : SpeakingScreen
{
    /// <summary>Found wherever the layout puts it.</summary>
    public DeviceCamera deviceCamera => field ??= this.FindLogicalDescendantOfType<DeviceCamera>()
        ?? throw new InvalidOperationException($"The layout of {GetType().Name} holds no camera.");

    protected CaptureView View => deviceCamera.View;

    protected bool IsLevel => View.attitudeImage.isGyroCheck;

    protected virtual bool MayShoot => IsLevel;

    /// <summary>Called once the camera has opened.</summary>
    public abstract void StartTutorial();

    /// <summary>Called once the front photo has been confirmed: the guidance towards the side photo.</summary>
    public abstract void StartSideTutorial();

    /// <summary>The back button: to the tutorial before this screen.</summary>
    public abstract void GotoCameraInput();

    public void GotoBodyValues()
    {
        Voice.Stop();
        ChangeSceneUtil.GotoCameraInput();
    }

    public void OnShutter()
    {
        View.showInputButton.isActive(false);
        deviceCamera.CreateCameraImage();
    }

    public void OpenCheckPanel()
    {
        Voice.Stop();
        ChangeSceneUtil.GotoCameraCheckScene();
    }

    protected static void AnnounceGuidance()
    {
        Voice.SetLanguage();
        Voice.Guide("採寸中は音声でご案内します", "Voice guidance will be activated during measurement.");
    }

    protected override void OnFirstFrame()
    {
        if (!Host.CameraPermission.IsGranted)
            Host.CameraPermission.Request();
        View.retakeButton.isActive(false);
        View.gyroView.IsVisible = false;
        EstimationClass.initImage();

        deviceCamera.cameraImage.StateChanged += state =>
        {
            if (state is CameraState.NoCamera or CameraState.Failed)
                OnCameraLost();
        };
    }

    protected override void OnFrame()
    {
        View.shutterButton.SetEnabled(MayShoot && deviceCamera.IsLive);
        this.CatchFocus();
    }

    /// <summary>Leaves the notice and the back button, and nothing that goes on by itself.</summary>
    protected virtual void OnCameraLost()
    {
        deviceCamera.InitFrontImage();
        Voice.Stop();
        View.controls.IsVisible = false;
        WantsFrames = false;
    }
}
