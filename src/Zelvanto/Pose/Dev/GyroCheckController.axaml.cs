using Avalonia.Media;
using Zelvanto.Pose.AutoSelfie;

namespace Zelvanto.Pose.PoseNetScripts;

/// <summary>A stricter level check about one axis only: a marker rises and falls as the device leans sideways.</summary>
[Screen("GyroCheck", IsUnlinked = true)]
public sealed partial class GyroCheckController : DevScreen
{
    // About 2.3 degrees.
    private const float Tolerance = 0.02f;

    private readonly TranslateTransform marker = new();

    public GyroCheckController()
    {
        InitializeComponent();
        gyroConditionImage.RenderTransform = marker;
    }

    public bool IsGoodGyroPosition { get; private set; }

    protected override void OnFirstFrame() => Host.Motion.EnableGyroscope();

    protected override void OnFrame()
    {
        var lean = DeviceTilt.Of(Host.Motion.Attitude).Z;
        marker.Y = -lean * area.Bounds.Height / 2;
        IsGoodGyroPosition = Math.Abs(lean) < Tolerance;
        state.Text = IsGoodGyroPosition ? DetectLanguage.Choose("水平です", "Level") : DetectLanguage.Choose("傾いています", "Tilted");
    }
}
