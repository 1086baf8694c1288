using Avalonia.Media;

namespace Zelvanto.Capture;

/// <summary>Shows the front camera's whole picture, and what the camera says about it.</summary>
[Screen("PhoneCamera", IsUnlinked = true)]
public sealed partial class PhoneCamera : DevScreen
{
    private const int FramesPerSecond = 60;

    private IBrush? defaultBackground;

    public PhoneCamera() => InitializeComponent();

    private bool camAbailable => m_Display.State == CameraState.Live;

    /// <summary>Opens the second camera, or the only one. False when there is none.</summary>
    public bool SetupWebcam() => Open(deviceIndex: 1);

    /// <summary>Gives the display the feed's shape. The display turns and mirrors the picture itself.</summary>
    public void UpdateWebcam()
    {
        if (m_Display.Feed is not { Frame: { } frame } feed)
            return;
        var isSideways = feed.RotationAngle % 180 != 0;
        (m_Display.Width, m_Display.Height) = isSideways ? (frame.Height, frame.Width) : (frame.Width, frame.Height);
        facts.Text = $"{m_Display.Device?.Name}  {frame.Width} × {frame.Height}  {feed.RotationAngle}°";
    }

    protected override void OnFirstFrame()
    {
        // A background lies over the picture, so it shows only while there is none.
        defaultBackground = m_Display.Background;
        m_Display.StateChanged += _ => (m_Display.Background, WantsFrames) = (camAbailable ? null : defaultBackground, true);

        var lastFront = Host.Cameras.Devices.ToList().FindLastIndex(device => device.IsFrontFacing);
        Open(Math.Max(0, lastFront));
    }

    protected override void OnFrame()
    {
        WantsFrames = camAbailable;
        UpdateWebcam();
    }

    private bool Open(int deviceIndex) => m_Display.Open(deviceIndex, (int)CanvasWidth, (int)CanvasHeight, FramesPerSecond);
}
