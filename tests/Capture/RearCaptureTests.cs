/*
 * Follows the screen on which another person takes the front and the side photo with the rear
 * camera. GetReady must come first, since the shutter answers only while the device is held level.
 * Each press stores a photo in the static EstimationClass and is followed by a pause, during which
 * further presses are ignored. Tilt is simulated through app.Motion, and the app has to run on
 * before the shutter reflects it.
 */
using Avalonia.Input;
using Zelvanto.Api;
using Zelvanto.Capture;

namespace Zelvanto.Tests.Capture;

public sealed class RearCaptureTests
{
    private const string Screen = "CameraSceneBack";

    [AvaloniaFact]
    public async Task Two_presses_take_both_photos_under_spoken_guidance_and_a_double_press_counts_once()
    {
        await using var app = await TestApp.SignedIn(Screen, TestSetup.Japanese, CaptureSteps.EnterValuesAndPhotos);
        Assert.Null(EstimationClass.FrontImage);
        await app.GetReady();
        // The guide grows with the entered height of 170.5: 0.775 × 1.16 × 1920 is about 1726,
        // give or take 3.
        Assert.Equal(170.5 / 220 * 1.16 * 1920, app.Visible<ImageGuideController>().Single().Bounds.Width, 3.0);

        await app.PressShutter();
        await app.PressShutter();
        Assert.Null(EstimationClass.SideImage);
        // Until returns the seconds that passed, so this checks the length of the pause as well as
        // the new outline.
        Assert.Equal(2, await app.Until(() => app.Outline() == "guide_left"), 0.1);

        await app.PressShutter();
        await app.Advance(1);
        await app.PressShutter();
        Assert.Equal(2, await app.UntilScreen("CameraCheckScene"), 0.1);

        Assert.Equal(2, app.Sound.ShutterCount);
        Assert.Equal((1080, 1920), (EstimationClass.SideImage!.Width, EstimationClass.SideImage.Height));
        Assert.False(EstimationClass.FrontImage!.Pixels.SequenceEqual(EstimationClass.SideImage.Pixels));
        Assert.Equal(
            ["ja-JP 採寸中は", "ja-JP カメラを", "en-US Good", "ja-JP その場で", "en-US Grea", "ja-JP 画像を確"],
            app.Speech.Lines.Select(line => $"{line.Locale} {line.Text[..4]}"));
    }

    [AvaloniaFact]
    public async Task The_shutter_works_only_within_five_degrees_of_level()
    {
        await using var app = await TestApp.SignedIn(Screen);
        await app.GetReady();

        // Each axis is judged by itself: -4 and 4 together lean by more than five degrees, yet
        // count as level.
        foreach (var (sideways, forward, isLevel) in new[] { (5.02f, 0f, false), (4.99f, 0, true), (0, -5.02f, false), (-4, 4, true) })
        {
            app.Motion.Tilt(sideways, forward);
            await app.Advance(0.05);
            Assert.Equal(isLevel, app.Shutter().IsEffectivelyEnabled);
        }

        var bubble = app.Visible<AttitudeImageFrontController>().Single().RenderTransform!.Value;
        // M31 and M32 hold the shift of the bubble, here nine units for each degree of the last
        // tilt.
        Assert.Equal((-36, 36), (Math.Round(bubble.M31), Math.Round(bubble.M32)));
    }

    [AvaloniaFact]
    public async Task An_arrow_key_tilts_the_simulated_camera_and_leaves_the_focus_on_the_shutter()
    {
        await using var app = await TestApp.SignedIn(Screen);
        app.Motion.Attach(app.Window);
        await app.GetReady();
        app.Shutter().Focus(NavigationMethod.Tab);

        await app.Press(PhysicalKey.ArrowUp);

        Assert.True(app.Motion.Acceleration.Z > 0.03);
        Assert.True(app.Shutter().IsFocused);

        // Too far, which disables the shutter, and back.
        await app.Press(PhysicalKey.ArrowUp);
        await app.Press(PhysicalKey.ArrowUp);
        await app.Step();
        Assert.False(app.Shutter().IsEnabled);
        await app.Press(PhysicalKey.ArrowDown);
        await app.Step();

        // A control loses the focus when it is disabled, so the screen has to give it back once
        // the shutter works again.
        Assert.True(app.Button("Take the photo").IsFocused);
    }
}
