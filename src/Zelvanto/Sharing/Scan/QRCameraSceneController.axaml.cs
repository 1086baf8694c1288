using Zelvanto.Api;
using Zelvanto.Platform.Web;

namespace Zelvanto.Sharing;

/// <summary>Scans until it sees a code, then looks its shop up. After every refusal it scans again.</summary>
[Screen("QRCameraScene")]
public sealed partial class QRCameraSceneController : SpeakingScreen
{
    private readonly HttpRequest m_httpRequest;
    private string _shopCode = "";

    // A frame is being decoded, a shop is being looked up, or an alert is open.
    private bool _checkNow;
    private long frameWithoutCode;

    public QRCameraSceneController()
    {
        InitializeComponent();
        m_httpRequest = new HttpRequest(Routines);
        m_httpRequest.GetStoreComplete += HandleGetStore;
        cameraNotice.Camera = qrCamera.cameraImage;
        qrCamera.cameraImage.StateChanged += _ => guide.IsVisible = WantsFrames = qrCamera.IsLive;
    }

    /// <summary>Scanning runs only while this is 0.</summary>
    public int countQr { get; set; }

    /// <summary>The text that was decoded last.</summary>
    public string qrText { get; private set; } = "";

    /// <summary>A shop code has at least 32 digits and fewer than 40 characters.</summary>
    public static bool UUIDCheck(string text) => text.Length < 40 && text.Count(char.IsAsciiDigit) >= 32;

    public void HandleGetStore(long code, string text, WebReply request)
    {
        loadView.IsVisible = false;
        ShopLookup.HandleReply(_shopCode, text, request, Routines, onRefused: ResumeScanning);
    }

    public void OnClickBackButton() => ChangeSceneUtil.GotoQRInit();

    public void OnClickInterruptionButton() => ChangeSceneUtil.GotoZelvantoShowCaseHome();

    public void OpenCheckPanel()
    {
        Voice.Stop();
        ChangeSceneUtil.GotoCameraCheckScene();
    }

    // Unlike the capture screens, this one has neither tutorials nor a shutter.
    public void StartTutorial()
    {
    }

    public void StartBackTutorial0()
    {
    }

    public void OnShutter()
    {
    }

    protected override void OnFirstFrame()
    {
        if (!Host.CameraPermission.IsGranted)
            Host.CameraPermission.Request();
    }

    protected override void OnFrame()
    {
        if (!_checkNow && countQr == 0 && qrCamera.cameraFeed is { } feed && feed.FrameNumber != frameWithoutCode)
            Routines.Run(() => Scan(feed.FrameNumber));
    }

    private async Task Scan(long frameNumber)
    {
        _checkNow = true;
        qrText = await qrCamera.GetQR();
        if (qrText == "")
        {
            frameWithoutCode = frameNumber;
            ResumeScanning();
        }
        else if (UUIDCheck(qrText))
        {
            loadView.IsVisible = true;
            m_httpRequest.GetStore(_shopCode = qrText);
        }
        else
        {
            new Alert(DetectLanguage.Choose("このQRコードは利用できません", "This UQ code is not for sharing your body size"))
                .Show(Routines, ResumeScanning);
        }
    }

    private void ResumeScanning() => _checkNow = false;
}
