/*
 * Sends the entered values, then the front photo, then the side photo, and opens the model display
 * when the last reply carries no errors. ConnectUpload attaches the reply handlers and has to run
 * before GotoSendParameter starts the chain. The analysis button stays disabled while the chain
 * runs, which keeps a second upload from starting beside it. A reply can fail by its status code,
 * by text that does not parse or by the errors it lists, and each handler checks in that order.
 */
using Zelvanto.Api;
using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Capture;

// The three posts, each begun by the reply to the one before. A failure keeps photos and values for another try.
public sealed partial class CameraCheckSceneController
{
    private readonly GlobalObject _globalObject = GlobalObject.Instance;

    /// <summary>
    /// Created on first use and then kept, so the handlers attached in ConnectUpload sit on the
    /// same object that sends the posts.
    /// </summary>
    private HttpRequest httpRequest => field ??= new HttpRequest(Routines);

    private string loadingText
    {
        set => loadingPanel.Text = value;
    }

    public void GotoSendParameter()
    {
        if (!HasBothPhotos)
            return;

        _globalObject.SendTimerSet();
        analysisButton.IsEnabled = false;
        refusedPhotoText.IsVisible = false;
        Voice.Guide("採寸を行っています", "Analyzing.");
        loadingPanel.IsVisible = true;
        loadingText = DetectLanguage.Choose("[1/3]\r\n情報を送信中", "[1/3]\r\nSending User Info");
        httpRequest.PostEstimation();
    }

    /// <summary>
    /// Redirect codes count as success: 200 and 302 pass, while 0, 404 and 500 do not.
    /// </summary>
    private static bool IsSuccess(long code) => code is >= 200 and < 400;

    private static void AnnounceServerError() => Voice.Guide(
        "サーバーエラーが発生しました。お手数ですがもう一度、採寸しなおして下さい",
        "A server error occured. Please restart the measurement.");

    /// <summary>
    /// Call it once per screen. A second call would attach the handlers twice, and one reply would
    /// then post the next photo twice.
    /// </summary>
    private void ConnectUpload()
    {
        httpRequest.PostEstimationComplete += PostEstimationComplete;
        httpRequest.PostEstimationIdImageFrontComplete += PostEstimationIdImageFrontComplete;
        httpRequest.PostEstimationIdImageSideComplete += PostEstimationIdImageSideComplete;
    }

    private void PostEstimationComplete(long code, string text, WebReply request)
    {
        // Cleared before the status code is looked at, so a failed post drops it as well.
        _globalObject._estimationCashString = null;
        if (!IsSuccess(code))
        {
            AnnounceServerError();
            FailOnNetwork(code);
            return;
        }

        loadingText = DetectLanguage.Choose("[2/3] 正面画像\r\n送信中", "[2/3] Sending\r\nFront Image");
        if (ZelvantoApiJsonParser.CreatePostEstimation(text) is not { } reply)
        {
            FailOnNetwork(code);
            return;
        }

        _globalObject.SendTimerParameter(reply.estimation_id);
        // A reply without errors but with an empty id is refused too, so an empty id does not
        // overwrite the stored one.
        if (reply.errors.Length > 0 || reply.estimation_id.Length == 0)
        {
            Fail("Server Error\nPostEstimation(Id)");
            return;
        }

        Host.Store.Save(SaveKeyNames.NewEstimation, reply.estimation_id);
        httpRequest.PostEstimationImage(front: true);
    }

    private void PostEstimationIdImageFrontComplete(long code, string text, WebReply request)
    {
        if (!IsSuccess(code))
        {
            AnnounceServerError();
            FailOnNetwork(code);
            return;
        }

        _globalObject.SendTimerFrontImage();
        loadingText = DetectLanguage.Choose("[3/3] 側面画像\r\n送信中", "[3/3] Sending\r\nSide Image");
        // The pattern rejects both a null reply and one that lists errors; past this block reply
        // is set and its errors are empty.
        if (ZelvantoApiJsonParser.CreatePostEstimationIdImage(text) is not { errors: [] } reply)
        {
            Fail("Server Error\nPostEstimation(Front)");
            return;
        }

        // An empty id here is no failure: the id saved from the first reply stays in the store.
        if (reply.estimation_id.Length > 0)
            Host.Store.Save(SaveKeyNames.NewEstimation, reply.estimation_id);
        httpRequest.PostEstimationImage(front: false);
    }

    private void PostEstimationIdImageSideComplete(long code, string text, WebReply request)
    {
        if (!IsSuccess(code))
        {
            FailOnNetwork(code);
            return;
        }

        _globalObject.SendTimerSideImage();
        loadingPanel.IsVisible = false;
        // Errors in this last reply are treated as a refused photo, not a server fault. No alert
        // is shown for them, so the button has to be enabled here instead of in Fail.
        switch (ZelvantoApiJsonParser.CreatePostEstimationIdImage(text))
        {
            case null:
                Fail("Server Error\nPostEstimation(Side)");
                break;
            case { errors: [] }:
                ChangeSceneUtil.GotoModelDisplay();
                break;
            default:
                refusedPhotoText.IsVisible = true;
                analysisButton.IsEnabled = true;
                break;
        }
    }

    private void FailOnNetwork(long code) => Fail(DetectLanguage.Choose($"通信エラー({code})", $"Network Error ({code})"));

    /// <summary>
    /// The button is enabled from the alert's callback, not at once, so a new upload has to wait
    /// for the alert.
    /// </summary>
    private void Fail(string title)
    {
        loadingPanel.IsVisible = false;
        new Alert(title).Show(Routines, () => analysisButton.IsEnabled = true);
    }
}
