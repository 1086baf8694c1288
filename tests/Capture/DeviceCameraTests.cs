/*
 * Checks the guided photo screens against FakeCameras, whose Frame, RotationAngle and HasFailed
 * stand for what a device delivers. The tests compare two results of one frame: the preview, read
 * back as pixels from a saved screenshot, and the photo, which the shutter leaves in the static
 * EstimationClass.FrontImage. They also follow the camera's life, since InUse must list the device
 * while its screen is open and be empty once the screen is left or the camera breaks off. Frames
 * can be exchanged while the app runs, and a test must let it step before the change can show.
 */
using Zelvanto.Api;
using Zelvanto.Capture;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Widgets;

namespace Zelvanto.Tests.Capture;

public sealed class DeviceCameraTests
{
    private static readonly Color32 Mark = new(255, 0, 0);

    [AvaloniaTheory]
    [InlineData("CameraSceneBack", 90, "rear")]
    [InlineData("CameraSceneFront", 270, "front")]
    public async Task Photo_and_preview_are_upright_and_only_the_front_preview_is_mirrored(string screen, int angle, string device)
    {
        // Only columns 0 to 2 of nine and rows 8 to 15 of sixteen are marked, so a wrong turn or a
        // mirroring moves the mark to a place where the checks notice it.
        var upright = new PixelImage(9, 16);
        for (var y = 8; y < 16; y++)
            upright[0, y] = upright[1, y] = upright[2, y] = Mark;
        // The frame arrives lying on its side, as from a turned sensor. At 90 it is turned
        // anticlockwise, so a clockwise quarter turn rights it; at 270 it is the other way round.
        var cameras = new FakeCameras(FakeCameras.Rear, FakeCameras.Front) { RotationAngle = angle, Frame = upright.Rotate(angle != 90) };
        await using var app = await TestApp.SignedIn(screen, new TestSetup { Cameras = cameras });
        await app.GetReady();

        app.SaveScreenshot(app.Folder["window.png"]);
        var window = PixelImage.Decode(File.ReadAllBytes(app.Folder["window.png"]))!;
        var preview = app.Visible<CameraPreview>().Single();
        // Where the picture spans the preview, 1/12 of the width falls in column 0 (9 / 12 = 0.75)
        // and 11/12 in column 8 (8.25). The mark is thus seen on the left for the rear camera and
        // on the right for the mirrored front one, while the photo below equals the upright
        // picture for both.
        Assert.Equal((device == "rear", device == "front"), (Seen(1.0 / 12) == Mark, Seen(11.0 / 12) == Mark));

        app.Visible<GuidedCaptureScreen>().Single().OnShutter();
        Assert.Equal(upright.Pixels, EstimationClass.FrontImage!.Pixels);
        Assert.Equal([device], cameras.InUse);

        // The saved file is read as a PNG: 8 bytes of signature, 4 of length, 4 of chunk type, 4
        // each of width and height and 1 of bit depth come before the colour type at index 25.
        // Type 2 has no alpha channel.
        const int PngColourType = 25, Rgb = 2;
        DeviceCamera.SaveToJpeg(upright, app.Folder["photo"]);
        Assert.Equal(Rgb, File.ReadAllBytes(app.Folder["photo"])[PngColourType]);

        Color32 Seen(double across)
        {
            var point = app.PointOn(preview, across, 2.0 / 3);
            return window[(int)point.X, (int)point.Y];
        }
    }

    [AvaloniaTheory]
    [InlineData(0, 16)]
    [InlineData(9, 0)]
    public async Task A_frame_without_pixels_is_skipped_by_the_preview_and_by_the_shot(int width, int height)
    {
        var upright = new PixelImage(9, 16, [.. Enumerable.Repeat(Mark, 9 * 16)]);
        var cameras = new FakeCameras(FakeCameras.Rear) { Frame = new PixelImage(width, height) };
        await using var app = await TestApp.SignedIn("CameraSceneBack", new TestSetup { Cameras = cameras });
        var preview = app.Visible<CameraPreview>().Single();
        Assert.Equal(CameraState.Starting, preview.State);
        var withoutPicture = Seen();

        cameras.Frame = upright.Rotate(clockwise: false);
        await app.GetReady();
        var picture = Seen();
        // An empty frame after a good one must leave the last picture standing, and the shutter
        // pressed now must wait instead of storing an empty photo.
        cameras.Frame = new PixelImage(width, height);
        await app.Step();
        app.Visible<GuidedCaptureScreen>().Single().OnShutter();
        await app.Step();
        Assert.NotEqual(withoutPicture, picture);
        Assert.Equal((CameraState.Live, picture, null), (preview.State, Seen(), EstimationClass.FrontImage));

        cameras.Frame = upright.Rotate(clockwise: false);
        // The waiting shot is taken from the first frame with pixels, without a second press, and
        // the shutter sounds once for it.
        Assert.InRange(await app.Until(() => EstimationClass.FrontImage is not null), 0, 0.1);
        Assert.Equal(upright.Pixels, EstimationClass.FrontImage!.Pixels);
        Assert.Equal(1, app.Sound.ShutterCount);

        Color32 Seen()
        {
            app.SaveScreenshot(app.Folder["window.png"]);
            var window = PixelImage.Decode(File.ReadAllBytes(app.Folder["window.png"]))!;
            var point = app.PointOn(preview, 0.5, 0.5);
            return window[(int)point.X, window.Height - 1 - (int)point.Y];
        }
    }

    [AvaloniaFact]
    public async Task A_single_camera_serves_the_selfie_and_is_released_with_its_screen()
    {
        var cameras = new FakeCameras(FakeCameras.Rear);
        await using var app = await TestApp.SignedIn("CameraSceneFront", new TestSetup { Cameras = cameras });
        Assert.Equal(["rear"], cameras.InUse);

        await app.Click("Back");

        Assert.Equal("CameraTutorialSelfieScene", app.ScreenName);
        Assert.Empty(cameras.InUse);
        Assert.True(app.Speech.IsSilent);
    }

    [AvaloniaTheory]
    [InlineData(false, "No camera was found")]
    [InlineData(true, "The camera is not working")]
    public async Task A_missing_or_mute_camera_leaves_a_message_and_the_way_back(bool isListed, string message)
    {
        // With no camera listed the search fails; a listed camera whose Frame is null is found but
        // never delivers, which gives the other message.
        var cameras = new FakeCameras(isListed ? [FakeCameras.Rear] : []) { Frame = null };
        await using var app = await TestApp.SignedIn("CameraSceneBack", new TestSetup { Cameras = cameras });

        await app.UntilShown(message);
        await app.Step();
        // No further frame is asked for, so the screen has come to rest behind its message.
        Assert.Null(app.Host.Frames.UntilNextFrame);
        Assert.Empty(app.Visible<GuidanceCard>());

        await app.Click("Back");
        Assert.Equal("CameraTutorialBackScene", app.ScreenName);
    }

    [AvaloniaFact]
    public async Task A_camera_that_breaks_off_ends_the_count_down()
    {
        var cameras = new FakeCameras(FakeCameras.Front);
        await using var app = await TestApp.SignedIn("CameraSceneFront", new TestSetup { Cameras = cameras });
        await app.GetReady();
        await app.PressShutter();

        cameras.HasFailed = true;
        // Twelve seconds would carry a running count well past its start. That "10" is still the
        // last thing spoken shows that the failure stopped it.
        await app.Advance(12);

        Assert.True(app.Shows("The camera is not working"));
        Assert.Equal("10", app.Speech.Last);
        Assert.Empty(cameras.InUse);
    }
}
