using Avalonia.Media;

namespace Zelvanto.Pose.AutoSelfie;

/// <summary>The level step: a bubble follows the device's tilt, and the done button works only while it is level.</summary>
public sealed partial class AutoSelfieGyroController : SelfiePanel
{
    // About 4.6 degrees about each axis.
    private const float Tolerance = 0.04f;

    private readonly TranslateTransform bubble = new();
    private readonly Sprite? ok = Sprites.Find("Camera/LevelOk");
    private readonly Sprite? ng = Sprites.Find("Camera/LevelNg");

    public AutoSelfieGyroController()
    {
        InitializeComponent();
        DataContext = this;
        gyroConditionImage.RenderTransform = bubble;
    }

    /// <summary>Carries whether the device is level, and whether a device that is not may leave the analysis running.</summary>
    public event Action<bool, bool>? OnUpdateState;

    public bool IsGoodGyroPosition { get; private set; }

    public void Speech()
    {
        Voice.Stop();
        Host.Speech.Speak(DetectLanguage.Choose("カメラを水平垂直に固定しましょう", "Position the device vertically upright"));
    }

    public void OnClickDoneAdjustButton()
    {
        doneAdjustButton.IsVisible = false;
        OnUpdateState?.Invoke(true, false);
    }

    protected override void OnFirstFrame() => Host.Motion.EnableGyroscope();

    protected override void OnFrame()
    {
        var tilt = DeviceTilt.Of(Host.Motion.Attitude);
        (bubble.X, bubble.Y) = (tilt.X * area.Width / 2, -tilt.Z * area.Height / 2);

        IsGoodGyroPosition = Math.Abs(tilt.Z) < Tolerance && Math.Abs(tilt.X) < Tolerance;
        isFittingImage.Source = IsGoodGyroPosition ? ok : ng;
        doneAdjustButton.IsEnabled = IsGoodGyroPosition;
    }
}
