/*
 * Shows what the capture screens left in EstimationClass and offers the ways on from there.
 * OnFirstFrame connects the upload handlers, fills the panel and sets the buttons by which photos
 * and values exist. From then on the button handlers lead to the upload, back to a camera screen
 * or into SaveImage, which saves the photos in the background and reports the outcome in an alert.
 */
using Zelvanto.Api;

namespace Zelvanto.Capture;

/// <summary>The last step of every capture: look at the photos, then save them, retake them or have them analysed.</summary>
[Screen(ChangeSceneUtil.SCENE_NAME_CHECK_SCENE)]
public sealed partial class CameraCheckSceneController : SpeakingScreen
{
    public CameraCheckSceneController() => InitializeComponent();

    private static bool HasBothPhotos => EstimationClass.FrontImage is not null && EstimationClass.SideImage is not null;

    public void OnClickStartEstimationButton() => GotoSendParameter();

    public void OnClickBackButton() => GotoCamera();

    public void OnClickSaveImageButton() => SaveImage();

    public void OpenSetting() => RuntimeAndroidSettingHelper.RequestDetailSettings();

    /// <summary>The retake, with the camera that was chosen.</summary>
    public void GotoCamera()
    {
        // The photos have to go before a camera opens, because DeviceCamera takes a side photo as
        // long as a front one is present.
        EstimationClass.initImage();
        // Any stored mode other than CountDown and Automatic opens the rear camera.
        Action open = Host.Store.Load(SaveKeyNames.CameraSelect, CaptureMode.CountDown) switch
        {
            CaptureMode.CountDown => ChangeSceneUtil.GotoCameraFront,
            CaptureMode.Automatic => ChangeSceneUtil.GotoCameraFrontSelfie,
            _ => ChangeSceneUtil.GotoCameraBack,
        };
        open();
    }

    public void GotoBodyValues()
    {
        Voice.Stop();
        ChangeSceneUtil.GotoCameraInput();
    }

    public void SaveImage() => Routines.Run(async () =>
    {
        // Disabled until the save has finished, so a second press cannot start another save
        // alongside it.
        saveButton.IsEnabled = false;
        var isSaved = await Routines.Await(EstimationClass.SaveImage(SaveType.All));
        saveButton.IsEnabled = true;

        var folder = EstimationClass.AlbumFolder;
        if (isSaved)
        {
            // Without an album folder the alert has its title alone, with no place named.
            var saved = folder is null ? "" : DetectLanguage.Choose($"保存先:\n{folder}", $"They are in the folder\n{folder}");
            new Alert(DetectLanguage.Choose("写真を保存しました", "Saved the photo"), saved).Show(Routines);
            return;
        }
        var failure = DetectLanguage.Choose(
            "写真の保存に失敗しました、権限の確認を行ってください", "Failed to save the photo, please check the permissions");
        var meant = folder is null ? "" : DetectLanguage.Choose($"保存先:\n{folder}", $"They were to go to the folder\n{folder}");
        new Alert(failure, meant).Show(Routines, () =>
        {
            // The folder is the fallback: it is opened when the settings request returns false.
            if (!RuntimeAndroidSettingHelper.RequestDetailSettings())
                ShowFolder(folder);
        });
    });

    protected override void OnFirstFrame()
    {
        // Comes before the analysis button is enabled, so that no reply can arrive without a
        // handler.
        ConnectUpload();
        checkPanel.SetParameter();

        missingPhotoText.IsVisible = !HasBothPhotos;
        // One photo is enough for saving, whichever it is, while the analysis needs both.
        saveButton.IsVisible = (EstimationClass.FrontImage ?? EstimationClass.SideImage) is not null;
        analysisButton.IsEnabled = HasBothPhotos;

        // The values are missing only when the app was started past the input screen.
        analysisButton.IsVisible = EstimationClass.HasValues;

        Voice.SetLanguage();
        Voice.Guide(
            "画像を確認し、問題がなければ、採寸結果を見る、を。撮りなおしたい場合は、再採寸を押してください",
            "Check the images. If there is no problem, press Start Analysis. If you want to re-take the photos, please press Remeasure");
    }

    // A folder that could not be made is shown from the nearest one that exists, where what stood in the way lies.
    private void ShowFolder(string? folder)
    {
        // If /a/b/c is missing but /a/b exists, /a/b is opened. GetDirectoryName returns null
        // above the root, which ends the loop, and a null folder skips it, so in both cases
        // nothing opens.
        for (var shown = folder; shown is not null; shown = Path.GetDirectoryName(shown))
        {
            if (Directory.Exists(shown))
            {
                // Uri turns the path into a file address and escapes it, a space becoming %20 for
                // example.
                Host.Browser.OpenUrl(new Uri(shown).AbsoluteUri);
                return;
            }
        }
    }
}
