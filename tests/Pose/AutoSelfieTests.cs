/*
 * Plays the self-timed photo sequence from the volume notice to the check screen and checks its
 * speech, hints, timing, guide and behaviour on faults. Begin confirms the two opening steps,
 * Posing goes on until the front analysis runs, and Stand changes what the fake cameras see. Tests
 * that pass no cameras get the simulated person instead, who moves by itself. Until and its
 * relatives return the seconds they waited, which is how the durations are checked. The entered
 * height and both photos live in the static EstimationClass, so each test sets what it needs
 * through the arrange step.
 */
using Zelvanto.Api;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Widgets;
using Zelvanto.Pose;
using Zelvanto.Pose.AutoSelfie;
using Zelvanto.Pose.PoseNetScripts;
using Zelvanto.Sandbox;
using Zelvanto.Shell;
using Zelvanto.Tests.Capture;
using static Zelvanto.Pose.AutoSelfie.AutoSelfieSequenceController.Sequence;

namespace Zelvanto.Tests.Pose;

public sealed class AutoSelfieTests : IDisposable
{
    private const string Selfie = "CameraSceneFrontSelfie";

    private static readonly Figure Right = Figure.Front(170.5);
    /// <summary>
    /// The angle that DrawnFigureTests also uses for arms held too close.
    /// </summary>
    private static readonly Figure ArmsTooClose = Right with { ArmAngle = 8 };

    private readonly FakeCameras cameras = new(FakeCameras.Rear, FakeCameras.Front);
    /// <summary>
    /// A folder without a model in it, used in place of the app's assets.
    /// </summary>
    private readonly TempFolder models = new();

    public void Dispose() => models.Dispose();

    [AvaloniaFact]
    public async Task It_runs_from_the_volume_notice_to_the_check_screen_with_two_upright_photos()
    {
        // With the photos of an earlier attempt still there.
        await using var app = await TestApp.SignedIn(Selfie, arrange: CaptureSteps.EnterValuesAndPhotos);
        var screen = app.Screen<CameraSceneFrontSelfieController>();
        await Begin(app);

        Assert.Equal(5, await app.UntilShown("Take this pose"), tolerance: 0.1);
        Assert.Equal(5, await app.Until(() => screen.Step == FRONT_CAPTURE), tolerance: 0.1);
        // The simulated person begins with a mistake, so a correction has to appear before the
        // count down can start.
        await app.UntilShown("Raise your arms a little");
        await app.Until(() => app.Speech.Last == "Please stand still.");
        Assert.Equal(1.5, await app.Until(() => screen.Step == FRONT_COMPLETE), tolerance: 0.1);
        Assert.Equal(1.5, await app.Until(() => app.Speech.Last.StartsWith("Good.", StringComparison.Ordinal)), tolerance: 0.1);
        Assert.Equal(13.5, await app.Until(() => screen.Step == SIDE_CAPTURE), tolerance: 0.2);
        await app.UntilScreen("CameraCheckScene");

        string[] beginnings =
        [
            "Voice guidance", "Position the device", "Start taking the front", "Starting pose", "Please stand still", "Good.",
            "Now, stay in place", "Starting pose", "Please stand still", "Great.", "Check the images",
        ];
        var spoken = app.Speech.Lines.Select(line => line.Text);
        // Each line is compared by its beginning only, but number and order must match, so an
        // extra or repeated announcement fails the test.
        Assert.Equal(beginnings, spoken, (start, line) => line.StartsWith(start, StringComparison.Ordinal));
        Assert.Equal(2, app.Sound.ShutterCount);

        // The finished photos go through the network and fresh rules once more, as upright
        // pictures of 1080 by 1920. The height ratio is 170.5 / 220 = 0.775.
        var estimator = new PoseEstimator(app.Host.Inference, app.Host.StreamingAssetsFolder);
        var rules = new PoseAnalysisController { TexW = 1080, TexH = 1920, HeightRatio = 170.5f / 220 };
        Assert.Equal(PoseCode.Right, rules.ValidateFrontPose(estimator.Estimate(EstimationClass.FrontImage!)));
        Assert.Equal(PoseCode.Right, rules.ValidateSidePose(estimator.Estimate(EstimationClass.SideImage!)));
    }

    [AvaloniaFact]
    public async Task A_mistake_is_shown_and_spoken_every_eight_seconds_and_restarts_the_count()
    {
        await using var app = await Posing(TestSetup.Japanese);
        var screen = app.Screen<CameraSceneFrontSelfieController>();
        // The analysis is already on, and switching it on again must not announce it a second
        // time.
        screen.UpdateRequiredPosenet(true);
        Assert.Single(app.Speech.Lines, line => line.Text == "ポーズ判定を始めます。");

        // The range begins at the eight seconds between spoken corrections and leaves a little
        // over a second for the analysis to come round.
        Assert.InRange(await app.Until(() => app.Speech.Last.StartsWith("ポーズが検出できません", StringComparison.Ordinal)), 8, 9.2);
        Assert.True(app.Shows("全身を画面に入れてください"));

        Stand(ArmsTooClose);
        Assert.InRange(await app.Until(() => app.Speech.Last == "両腕をもう少し広げてください"), 8, 9.2);
        Assert.Equal(new Utterance(app.Speech.Last, "ja-JP", 1, 0.5f, 1), app.Speech.Lines[^1]);
        // The guide fades to a tenth while the pose is wrong and is back at full strength once it
        // is right.
        Assert.Equal(0.1, app.Visible<BodyGuide>().Single().Opacity, precision: 3);

        // Nobody in view between two right poses must throw away the time already counted, so a
        // whole second passes again after the last change.
        foreach (var (figure, code) in new (Figure?, int)[] { (Right, 0), (null, 100), (Right, 0) })
        {
            Stand(figure);
            await app.Until(() => screen.PoseErrorCode == code);
        }
        Assert.Equal(1, app.Visible<BodyGuide>().Single().Opacity);
        Assert.Equal(1, await app.Until(() => app.Speech.Last == "撮影します。"), tolerance: 0.1);
    }

    /// <summary>
    /// A height of -1, meaning none was entered, gives the guide for 160 cm, or 1920 * 160 / 220 =
    /// 1396.4. A height above 220 cm stops at the full picture.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(-1, 160.0 / 220)]
    [InlineData(230, 1)]
    public async Task The_guide_is_sized_by_the_entered_height(double height, double share)
    {
        await using var app = await TestApp.SignedIn(Selfie, new TestSetup { Cameras = cameras }, _ => EstimationClass.Height = height);

        Assert.Equal(1920 * share, app.Visible<BodyGuide>().Single().Height, tolerance: 0.01);
    }

    // 3 ft 0 in and 7 ft 11 in.
    [AvaloniaTheory]
    [InlineData(91.44)]
    [InlineData(241.3)]
    public async Task The_simulated_person_gets_through_at_either_end_of_the_height_drums(double height)
    {
        await using var app = await TestApp.SignedIn(Selfie, arrange: _ => EstimationClass.Height = height);
        await Begin(app);

        await app.UntilScreen("CameraCheckScene");

        Assert.NotNull(EstimationClass.SideImage);
    }

    [AvaloniaFact]
    public async Task Only_a_level_device_can_be_confirmed_and_later_tilting_changes_nothing()
    {
        await using var app = await TestApp.SignedIn(Selfie, new TestSetup { Cameras = cameras });
        await app.Advance(30);
        await app.Click("completeCheckButton");
        var bubble = app.Visible<Avalonia.Controls.Panel>().Single(panel => panel.Name == "gyroConditionImage");
        var centre = app.PointOn(bubble, 0.5, 0.5);

        // The limit for a level device lies between 4.5 and 4.7 degrees. Both axes are tried in
        // both directions, and the bubble must move along the tilted axis only, toward the sign of
        // the tilt.
        foreach (var (right, forward, isLevel) in new[] { (4.7f, 0f, false), (0f, -4.7f, false), (-4.5f, 0f, true), (0f, 4.5f, true) })
        {
            app.Motion.Tilt(right, forward);
            await app.Step();
            var moved = app.PointOn(bubble, 0.5, 0.5) - centre;
            Assert.Equal((Math.Sign(right), Math.Sign(forward)), (Math.Sign(Math.Round(moved.X)), Math.Sign(Math.Round(moved.Y))));
            Assert.Equal(isLevel, app.Button("doneAdjustButton").IsEnabled);
        }

        await app.Click("doneAdjustButton");
        // A tilt far beyond the limit, which would have blocked the confirmation a moment earlier.
        app.Motion.Tilt(degrees: 15);
        await app.Until(() => app.Speech.Last == "Starting pose detection.");
        Assert.False(app.Shows("Position the camera upright"));
    }

    [AvaloniaFact]
    public async Task A_correction_that_falls_due_does_not_cut_off_the_count_down()
    {
        await using var app = await Posing();
        // Nobody has been in view for 6.5 of the eight seconds between corrections, so the next
        // one falls due at about the time the count down begins.
        await app.Advance(6.5);
        Stand(Right);

        await app.Until(() => app.Speech.Last == "Please stand still.");

        Assert.False(app.Speech.IsSilent);
    }

    [AvaloniaFact]
    public async Task Leaving_during_the_count_down_stops_the_speech_the_timers_and_the_camera()
    {
        await using var app = await Posing();
        Stand(Right);
        await app.Until(() => app.Speech.Last == "Please stand still.");

        app.Host.Screens.Load("DebugMenu");
        // Long enough for the count down and the photo to have happened if a timer were still
        // running.
        await app.Advance(20);

        Assert.True(app.Speech.IsSilent);
        Assert.Empty(cameras.InUse);
        Assert.Null(EstimationClass.FrontImage);
    }

    [AvaloniaTheory]
    [InlineData("no camera", "No camera was found")]
    [InlineData("camera breaks off", "The camera is not working")]
    [InlineData("no model", "The pose model could not be loaded")]
    [InlineData("broken model", "The pose model could not be loaded")]
    public async Task What_is_missing_is_named_and_the_count_down_is_offered(string fault, string message)
    {
        // A missing camera is a camera list with no entries. Both model faults point the app to
        // the temporary folder, which stays empty for "no model" and gets an unusable file for
        // "broken model".
        var setup = new TestSetup { Cameras = fault == "no camera" ? new FakeCameras() : cameras };
        if (fault.EndsWith("model", StringComparison.Ordinal))
            setup = setup with { StreamingAssetsFolder = models.Path };
        if (fault == "broken model")
            File.WriteAllText(models[PoseEstimator.DefaultModelName + ".bytes"], "not a model");

        await using var app = await TestApp.SignedIn(Selfie, setup);
        // The two "no" faults show their message on the opening step, so there is nothing to
        // confirm. The others appear only after the sequence has begun.
        if (!fault.StartsWith("no ", StringComparison.Ordinal))
            await Begin(app);
        // Set after Begin, so that the camera works at first and fails while in use.
        cameras.HasFailed = fault == "camera breaks off";
        await app.UntilShown(message);
        await app.Advance(20);

        Assert.True(app.Speech.IsSilent);
        Assert.Empty(cameras.InUse);
        Assert.Empty(app.Visible<BusySpinner>());
        // A loop that still asks for a frame at once would show that something keeps running
        // behind the message.
        Assert.NotEqual(TimeSpan.Zero, app.Host.Frames.UntilNextFrame);
        await app.Click("Use the countdown");
        Assert.Equal(("CameraSceneFront", "front"), (app.ScreenName, app.Host.Store.Load(SaveKeyNames.CameraSelect, "")));
    }

    [AvaloniaFact]
    public async Task Frames_without_pixels_are_skipped_by_the_analysis_and_by_the_photo()
    {
        await using var app = await Posing();
        var screen = app.Screen<CameraSceneFrontSelfieController>();
        // A frame with a width but no height. It must neither advance the sequence nor be taken
        // for a fault of the model.
        cameras.Frame = new PixelImage(1920, 0);
        await app.Advance(3);
        Assert.Equal((FRONT_CAPTURE, false), (screen.Step, app.Shows("The pose model could not be loaded")));

        Stand(Right);
        await app.Until(() => app.Speech.Last == "Please stand still.");
        // The frames lose their pixels during the count down, so its end finds no usable picture.
        // The step stays where it is and no photo is stored.
        cameras.Frame = new PixelImage(0, 1080);
        await app.Advance(3);
        Assert.Equal((FRONT_CAPTURE, null), (screen.Step, EstimationClass.FrontImage));

        Stand(Right);
        // The count down is already over, so the first usable frame becomes the photo within a
        // tenth of a second.
        await app.Until(() => screen.Step == FRONT_COMPLETE, within: 0.1);
        Assert.Equal((Picture.Width, Picture.Height), (EstimationClass.FrontImage!.Width, EstimationClass.FrontImage.Height));
    }

    [AvaloniaFact]
    public async Task Each_code_shows_its_own_hint()
    {
        await using var app = await Posing();
        // Codes that share a hint stand in one row, and the null row holds codes that must show
        // none. SingleOrDefault also fails when two named hints are visible together, so a hint
        // left over from the code before would be noticed.
        var hints = app.Visible<AutoSelfieSuggestMsgController>().Single();
        (string? Hint, int[] Codes)[] table =
        [
            ("noDetection", [100, 200, 299]), ("far", [301]), ("near", [302]), ("center", [400]),
            ("frontArmRaise", [501, 503, 505]), ("frontArmClose", [502, 504, 506]), ("frontFoot", [507, 508]),
            ("sidePose", [600, 602, 605]), (null, [-1, 0, 300, 509]),
        ];

        Assert.All(table, row => Assert.All(row.Codes, code =>
        {
            hints.ShowMsgByErrorCase(code);
            Assert.Equal(row.Hint, app.Visible<PoseHint>().SingleOrDefault(hint => hint.Name is not null)?.Name);
        }));
    }

    private static async Task Begin(TestApp app)
    {
        await app.Click("completeCheckButton");
        await app.Click("doneAdjustButton");
    }

    /// <summary>The analysis has just been switched on, and sees nobody.</summary>
    private async Task<TestApp> Posing(TestSetup? setup = null)
    {
        // Replaces the cameras of a given setup but keeps its other settings, such as the
        // language.
        var app = await TestApp.SignedIn(Selfie, (setup ?? new TestSetup()) with { Cameras = cameras }, CaptureSteps.EnterValues);
        await Begin(app);
        await app.Until(() => app.Screen<CameraSceneFrontSelfieController>().Step == FRONT_CAPTURE);
        await app.Step();
        return app;
    }

    /// <summary>
    /// The drawn photo is upright, and a quarter turn counter-clockwise lays it on its side, as the
    /// camera delivers it. A null figure gives a picture with nobody in it.
    /// </summary>
    private void Stand(Figure? figure) => cameras.Frame = DemoPhoto.Still(figure).Rotate(clockwise: false);
}
