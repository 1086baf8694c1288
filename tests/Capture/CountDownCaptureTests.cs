/*
 * Runs the count-down capture with simulated cameras, speech and tilt, and times it from the press
 * of the shutter to the check screen, about 33 seconds. Both photos land in the static
 * EstimationClass, which is how the tests see that a shot was taken. StartCountDown brings a test
 * to the first press, and AssertIsReady states what a tilt or a cancel must restore. The last
 * tests change the layout around the digit and expect the count-down to go by the name timerImage.
 */
using Avalonia.Controls;
using Zelvanto.Api;
using Zelvanto.Capture;
using Zelvanto.Platform.Widgets;

namespace Zelvanto.Tests.Capture;

public sealed class CountDownCaptureTests
{
    private static readonly TestSetup SmallCamera = new() { Cameras = new FakeCameras(FakeCameras.Rear, FakeCameras.Front) };

    [AvaloniaFact]
    public async Task A_run_keeps_its_timetable_and_both_photos_reach_the_server()
    {
        await using var app = await StartCountDown(TestSetup.Japanese);
        // Drops the three lines spoken before the count, so that the list begins with 10.
        app.Speech.Lines.RemoveRange(0, 3);

        // Each wait counts from the end of the one before: 11 + 2 + 11 + 6 + 3 gives the 33
        // seconds of a whole run.
        Assert.Equal(11, await app.Until(() => EstimationClass.FrontImage is not null), 0.1);
        Assert.Equal(2, await app.Until(() => app.Outline() == "guide_right"), 0.1);
        Assert.Equal(11, await app.Until(() => app.Speech.Last == "5"), 0.1);
        Assert.Equal(6, await app.Until(() => EstimationClass.SideImage is not null), 0.1);
        Assert.Equal(3, await app.UntilScreen("CameraCheckScene"), 0.1);
        // Japanese lines are cut to two characters, which keeps 10 whole, and others are shown by
        // their locale alone.
        Assert.Equal(
            "10 9 8 7 6 5 4 3 2 1 en-US 続い 5 4 3 2 1 en-US 画像",
            string.Join(' ', app.Speech.Lines.Select(line => line.Locale == "ja-JP" ? string.Concat(line.Text.Take(2)) : line.Locale)));

        await app.Click("採寸結果を見る");
        await app.Until(() => app.Sandbox.LastPhotos is { Side: not null });
        Assert.Equal(EstimationClass.FrontImage!.EncodeJpeg(100), app.Sandbox.LastPhotos!.Front);
        Assert.Equal(EstimationClass.SideImage!.EncodeJpeg(100), app.Sandbox.LastPhotos.Side);
    }

    [AvaloniaTheory]
    [InlineData(5, "press the shooting button again.")]
    [InlineData(25, "starting from the front image.")]
    public async Task A_tilted_shot_starts_over_from_the_front(double tiltedAt, string line)
    {
        await using var app = await StartCountDown(SmallCamera);
        // The front photo falls at 11 seconds and the side digits start at 24, so 5 strikes in the
        // first count and 25 in the second, when a front photo has to be discarded.
        await app.Advance(tiltedAt);

        app.Motion.Tilt(degrees: 10);
        await app.Until(() => app.Speech.Last.EndsWith(line, StringComparison.Ordinal));

        // The reset must not cut off the spoken notice.
        Assert.False(app.Speech.IsSilent);
        Assert.True(app.Shows("The camera was tilted"));
        AssertIsReady(app);
        app.Motion.Tilt(degrees: 0);
        await app.GetReady();
        await app.PressShutter();
        Assert.Equal(33, await app.UntilScreen("CameraCheckScene"), 0.3);
    }

    // During a digit, the last fade, the first confirmation, the turn, the side count-down's fade, and after the side photo.
    [AvaloniaTheory]
    [InlineData(3.5)]
    [InlineData(10.9)]
    [InlineData(12)]
    [InlineData(18)]
    [InlineData(29.9)]
    [InlineData(31)]
    [InlineData(32.7)]
    public async Task Nothing_of_a_cancelled_run_comes_back_in_the_next(double cancelledAt)
    {
        await using var app = await StartCountDown(SmallCamera);
        await app.Advance(cancelledAt);

        await app.Click("Cancel");
        AssertIsReady(app);
        Assert.True(app.Speech.IsSilent);

        app.Speech.Lines.Clear();
        await app.PressShutter();
        // A timer left over from the cancelled run would bring a photo early or add a spoken line.
        // The two waits, 11 and 22, make up the full 33 seconds again.
        Assert.Equal(11, await app.Until(() => EstimationClass.FrontImage is not null), 0.1);
        Assert.Equal(22, await app.UntilScreen("CameraCheckScene"), 0.3);
        Assert.Equal(
            "10 9 8 7 6 5 4 3 2 1 Go No 5 4 3 2 1 Gr Ch",
            string.Join(' ', app.Speech.Lines.Select(line => string.Concat(line.Text.Take(2)))));
    }

    [AvaloniaFact]
    public async Task A_layout_that_frames_the_camera_and_the_digit_still_counts_down_to_both_photos()
    {
        await using var app = await TestApp.SignedIn("CameraSceneFront", SmallCamera, app =>
        {
            CaptureSteps.EnterValues(app);
            // Wraps the controls as soon as the screen loads, so the count-down started later
            // meets the changed tree.
            app.Host.Screens.Loaded += screen =>
            {
                if (screen is CameraSceneFrontController front)
                {
                    Frame(front);
                    Frame(front.frontCameraTutorial_7);
                }
            };
        });
        await app.GetReady();
        await app.PressShutter();

        await app.Until(() => app.Visible<Image>().Any(image => image.Source is Sprite { Name: "camera_num_10" }));
        Assert.Equal(33, await app.UntilScreen("CameraCheckScene"), 0.3);
    }

    [AvaloniaFact]
    public async Task A_picture_added_to_the_count_down_panel_leaves_the_digits_to_the_one_the_layout_names()
    {
        var align = Sprites.Find("Pose/Align");
        var picture = new Image { Source = align };
        await using var app = await TestApp.SignedIn("CameraSceneFront", SmallCamera, app =>
        {
            CaptureSteps.EnterValues(app);
            app.Host.Screens.Loaded += screen =>
            {
                if (screen is CameraSceneFrontController { frontCameraTutorial_7: var panel })
                {
                    // A control can have only one parent, so the digit is taken out of the panel
                    // before it joins the new one. The picture comes first, so a search for just
                    // any Image would find it instead of the digit.
                    var digit = (Control)panel.Content!;
                    panel.Content = null;
                    panel.Content = new StackPanel { Children = { picture, digit } };
                }
            };
        });
        await app.GetReady();
        await app.PressShutter();

        var digits = app.Screen<CameraSceneFrontController>().timerImage;
        await app.Until(() => digits.Source is Sprite { Name: "camera_num_9" });
        Assert.Same(align, picture.Source);
    }

    /// <summary>
    /// The check comes before the panel is made visible, so a wrong layout leaves nothing half
    /// started.
    /// </summary>
    [AvaloniaFact]
    public void A_count_down_on_a_panel_without_the_named_digit_fails_before_it_starts()
    {
        var panel = new BackTutorialController { Name = "countDown", Content = new Image() };

        var failure = Assert.Throws<InvalidOperationException>(() => panel.StartAnimationTimer10(callback: null));
        Assert.Contains("countDown holds no Image named timerImage", failure.Message, StringComparison.Ordinal);
        Assert.False(panel.IsVisible);
    }

    private static async Task<TestApp> StartCountDown(TestSetup setup)
    {
        var app = await TestApp.SignedIn("CameraSceneFront", setup, CaptureSteps.EnterValues);
        await app.GetReady();
        await app.PressShutter();
        return app;
    }

    // Puts a frame between a control and what it holds, as a change of layout might.
    private static void Frame(ContentControl holder)
    {
        var content = (Control)holder.Content!;
        holder.Content = null;
        holder.Content = new Border { Child = content };
    }

    private static void AssertIsReady(TestApp app)
    {
        // The coalesced value is null only if both photos are gone.
        Assert.Null(EstimationClass.FrontImage ?? EstimationClass.SideImage);
        Assert.Equal("guide_front", app.Outline());
        Assert.Single(app.Visible<FrontTutorial3PanelController>());
        Assert.Empty(app.Visible<BackTutorialController>());
        Assert.False(app.Shows("Cancel"));
    }
}
