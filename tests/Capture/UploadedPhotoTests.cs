/*
 * Runs each way of capture through to the analysis and examines the two files that the sandbox
 * received. Each is decoded and given to the real PoseEstimator, and PoseAnalysisController must
 * accept the poses, which an overturned picture would not satisfy. TakePhotos hides how the ways
 * differ in the presses they need.
 */
using Zelvanto.Capture;
using Zelvanto.Platform.Graphics;
using Zelvanto.Pose;
using Zelvanto.Pose.PoseNetScripts;

namespace Zelvanto.Tests.Capture;

public sealed class UploadedPhotoTests
{
    [AvaloniaTheory]
    [InlineData(CaptureMode.OtherPerson, "CameraSceneBack")]
    [InlineData(CaptureMode.CountDown, "CameraSceneFront")]
    [InlineData(CaptureMode.Automatic, "CameraSceneFrontSelfie")]
    public async Task Each_way_of_capture_sends_two_upright_unmirrored_jpegs_of_full_size(string mode, string screen)
    {
        await using var app = await TestApp.SignedIn(screen, TestSetup.NewAccount, CaptureSteps.EnterValues);
        await TakePhotos(app, mode);
        await app.UntilScreen("CameraCheckScene");

        await app.Click("Start Analysis");
        await app.UntilScreen("ModelDisplay");

        var estimator = new PoseEstimator(app.Host.Inference, app.Host.StreamingAssetsFolder);
        // The ratio must match the height of 170.5 entered by EnterValues, and the size that of
        // the photos.
        var rules = new PoseAnalysisController { TexW = 1080, TexH = 1920, HeightRatio = 170.5f / 220 };
        Assert.Equal(PoseCode.Right, rules.ValidateFrontPose(PosesOn(app.Sandbox.LastPhotos!.Front!)));
        Assert.Equal(PoseCode.Right, rules.ValidateSidePose(PosesOn(app.Sandbox.LastPhotos.Side!)));
        // Relies on the side pose having been validated last, as GetVector reads from the same
        // rules object.
        Assert.True(rules.GetVector(PartName.Nose).X > rules.GetVector(PartName.RightEar).X, "The side photo is mirrored.");

        PoseNet.Pose[] PosesOn(byte[] file)
        {
            // FF D8 are the first two bytes of a JPEG file.
            Assert.Equal([0xFF, 0xD8], file[..2]);
            var photo = PixelImage.Decode(file)!;
            Assert.Equal((1080, 1920), (photo.Width, photo.Height));
            return estimator.Estimate(photo);
        }
    }

    /// <summary>
    /// Automatic capture needs no shutter, the countdown one press for both photos, and another
    /// person two. The wait for the second title matters, because a press during the pause is
    /// ignored.
    /// </summary>
    private static async Task TakePhotos(TestApp app, string mode)
    {
        if (mode == CaptureMode.Automatic)
        {
            await app.Click("Next");
            await app.Click("It is in place");
            return;
        }

        await app.GetReady();
        await app.PressShutter();
        if (mode == CaptureMode.OtherPerson)
        {
            await app.UntilShown("Side photo (2/2)");
            await app.PressShutter();
        }
    }
}
