/*
 * Drives the model display screen headless from end to end, by click, drag and key, and checks the
 * mesh view, the table, the dates and the requests sent. Open signs in to a sandbox account, runs
 * the arrange callback and lets a tenth of a second pass, so estimations, faults and pools belong
 * in that callback if they are to affect the first load. Seconds are counted on the test app's
 * clock. MainService, AppSettings and GlobalObject are reached as static state, outside the app
 * object.
 */
using Avalonia;
using Avalonia.Headless;
using Avalonia.Input;
using Zelvanto.Api;
using Zelvanto.Body;
using Zelvanto.Platform.Graphics;
using Zelvanto.Results;
using Zelvanto.Sandbox;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Body;

public sealed class ModelDisplayTests
{
    private const string Name = ChangeSceneUtil.SCENE_NAME_MODEL_DISPLAY;
    private const string MeshPath = "/estimation/*/body.bin";

    /// <summary>Far fewer vertices than the face list names.</summary>
    private static readonly byte[] OneVertex = new byte[VertexFile.BytesPerVertex];

    /// <summary>
    /// The model from 200 days ago falls outside the period the screen opens with, so index 2, from
    /// 20 days ago, is the oldest on the timeline. Dragging the bar to its right end must bring
    /// date, waist value and mesh depth to that model.
    /// </summary>
    [AvaloniaFact]
    public async Task The_figure_the_date_and_the_table_follow_the_timeline_to_its_very_end_and_then_rest()
    {
        await using var app = await Open(0, 10, 20, 200);
        var (avatar, view) = (Avatar(app), app.Visible<MeshView>().Single());
        var newestHeight = avatar.EstimationResults![0].bodyHeight / 1000;
        Assert.Equal(CameraController.CalculateCameraSize(CameraGlarePart.All, newestHeight), view.Camera!.OrthographicSize);
        Assert.Equal(newestHeight, view.Subject!.Mesh!.Bounds.Max.Y, 0.01);

        await app.Drag(avatar.progressBar, right: 530, down: 0);

        var oldest = avatar.EstimationResults[2];
        Assert.Equal(3, app.Texts.Count(text => text == "May 26,2026"));
        Assert.True(app.Shows(MeasurementTable.partsUnitString(oldest.estimationData!.waist_girth)));
        Assert.Equal(oldest.mesh!.Bounds.Size.Z, view.Subject.Mesh.Bounds.Size.Z, 0.001);
        Assert.False(app.Shows("No 3D model"));

        await app.Advance(1);
        app.Window.CaptureRenderedFrame()!.Dispose();
        // A forced repaint of an unchanged figure must not raise this count, and no further frame
        // may be scheduled. The check for more than zero keeps the test from passing on a view
        // that never drew.
        var drawn = view.DrawCount;
        view.InvalidateVisual();
        app.Window.CaptureRenderedFrame()!.Dispose();
        Assert.Equal((true, drawn, null), (drawn > 0, view.DrawCount, app.Host.Frames.UntilNextFrame));
    }

    [AvaloniaFact]
    public async Task A_drag_turns_the_figure_with_the_hand_and_a_region_the_wheel_and_a_pinch_zoom()
    {
        await using var app = await Open(0);
        var view = app.Visible<MeshView>().Single();
        var camera = view.Camera!;
        await app.Advance(0.5);

        // 90 units are 45 pixels. What was in front is then to the right.
        await app.Drag(view, right: 90, down: 0);
        // The view matrix takes world +Z, the front of the figure, into camera space, where its X
        // is the sine of the turn: about 0.707 after 45 degrees. A turn the wrong way would give a
        // negative angle.
        var front = System.Numerics.Vector3.TransformNormal(System.Numerics.Vector3.UnitZ, camera.View);
        Assert.Equal(45, float.RadiansToDegrees(MathF.Asin(front.X)), 2.0);

        await app.Click("Neck");
        await app.Advance(0.5);
        Assert.Equal((0.22f, 1f), (camera.OrthographicSize, camera.Position.Z));

        var middle = app.PointOn(view, 0.5, 0.5);
        app.Window.MouseWheel(middle, new Vector(0, 1));
        Assert.Equal(0.19, camera.OrthographicSize, 1e-5);

        // The wheel notch took 0.03 off the size. The fingers now go from 100 to 120 units apart,
        // and those 20 units take off 0.02, from 0.19 to 0.17. The direction is kept to show that
        // the moving finger does not also turn the camera.
        var facing = camera.Forward;
        using var one = app.Window.TouchBegin(middle);
        using var other = app.Window.TouchBegin(middle + new Vector(100, 0));
        app.Window.TouchMove(other, middle + new Vector(120, 0));
        Assert.Equal(0.17, camera.OrthographicSize, 1e-5);
        Assert.Equal(facing, camera.Forward);
    }

    [AvaloniaTheory]
    [InlineData(PhysicalKey.Home, new[] { "All", "Neck", "Arm" })]
    [InlineData(PhysicalKey.End, new[] { "Waist", "Thigh", "Leg" })]
    public async Task At_either_end_the_regions_fill_their_row(PhysicalKey key, string[] whole)
    {
        await using var app = await Open(0);
        var row = app.Visible<InputSliderView>().Single();

        row.Focus();
        await app.Press(key);
        await app.Advance(0.5);

        var (left, right) = (app.PointOn(row, 0, 0).X, app.PointOn(row, 1, 0).X);
        Assert.All(whole.Select(app.Button), chip =>
            Assert.True(app.PointOn(chip, 0, 0).X > left && app.PointOn(chip, 1, 0).X < right));
    }

    [AvaloniaFact]
    public async Task Of_two_quick_choices_of_period_the_later_is_shown()
    {
        await using var app = await Open(40, 50, 200);
        Assert.True(app.Shows("found for this period"));
        // A tuple assignment sets its targets from left to right, so 365 is chosen first and the
        // second value directly after it. An answer for 365 would show three models; 30 days must
        // still show none, and 90 days just the two from 40 and 50 days ago.
        var screen = app.Screen<ModelDisplayController>();

        (screen.TargetPeriod, screen.TargetPeriod) = (365, 30);
        await app.Advance(0.5);
        Assert.True(app.Shows("found for this period"));

        (screen.TargetPeriod, screen.TargetPeriod) = (365, 90);
        await app.Advance(0.5);
        Assert.Equal((2, false), (Avatar(app).Count, app.Shows("No 3D model")));
    }

    /// <summary>
    /// Mesh downloads take a second here, so a wait would show as loading. The 90 days add the
    /// 50-day-old model at once, without a notice. Only after the account is forgotten and the
    /// store file deleted do the models have to be downloaded again, and the wait appears.
    /// </summary>
    [AvaloniaFact]
    public async Task A_period_that_has_to_be_downloaded_shows_that_it_is_loading()
    {
        await using var app = await Open(0, 10, 50, 200);
        app.Sandbox.Faults.Set(MeshPath, Fault.Late(TimeSpan.FromSeconds(1)));
        await app.Click("90 days");
        Assert.Equal((3, false), (Avatar(app).Count, app.Shows("Loading")));

        MainService.Instance.ForgetAccount();
        app.Host.Store.DeleteFile();
        await app.Click("1 year");
        Assert.True(app.Shows("Loading"));

        await app.UntilShown("Neck Base");
        Assert.Equal((4, false), (Avatar(app).Count, app.Shows("Loading")));
    }

    /// <summary>
    /// Index 1 lies past the end of a list of one model, so the jump must leave the figure alone.
    /// With nothing to move between, neither the bar nor the choice of period is shown.
    /// </summary>
    [AvaloniaFact]
    public async Task One_model_has_no_timeline_and_seeking_in_it_leaves_the_figure()
    {
        await using var app = await Open(0);

        Avatar(app).JumpTo(1);
        await app.Advance(0.2);

        Assert.Single(app.Visible<MeshView>());
        Assert.Empty(app.Visible<PlayerProgressBar>());
        Assert.Empty(app.Visible<PeriodSelection>());
    }

    /// <summary>
    /// UntilShown returns the seconds that passed: 30 until the screen gives up, and after the
    /// retry at most 0.3 until it notices the finished estimation. In between no frame may be
    /// pending, so the screen is truly at rest.
    /// </summary>
    [AvaloniaFact]
    public async Task A_running_estimation_is_waited_for_thirty_seconds_and_can_then_be_asked_for_again()
    {
        var id = "";
        await using var app = await Open(app => id = Account(app).AddEstimation(status: EstimationStatus.InProgress));
        Assert.True(app.Shows("Working out"));

        Assert.Equal(30, await app.UntilShown("did not arrive in time"), 0.3);
        await app.Step();
        Assert.Null(app.Host.Frames.UntilNextFrame);

        await app.Click("Try again");
        await app.UntilShown("Working out");
        Account(app).FinishEstimation(id);
        Assert.InRange(await app.UntilShown("Neck Base"), 0, 0.3);
    }

    /// <summary>
    /// Only the first list request fails. The 31 seconds spent on the failure message outlast the
    /// 30-second wait for a running estimation; if that wait still counted from the start, the
    /// retry would end in a time-out instead of showing the finished result.
    /// </summary>
    [AvaloniaFact]
    public async Task A_time_out_that_ran_out_behind_a_failure_does_not_spoil_the_retry()
    {
        var id = "";
        await using var app = await Open(app => id = Account(app).AddEstimation(status: EstimationStatus.InProgress));
        app.Sandbox.Faults.Set("GET /estimation", Fault.Status(500), times: 1);
        await app.UntilShown("could not be loaded");
        Account(app).FinishEstimation(id);
        await app.Advance(31);

        await app.Click("Try again");

        await app.Until(() => app.Shows("Neck Base"), within: 1);
    }

    /// <summary>
    /// Yesterday's completed estimation must not stand in for the newest, which has failed: the
    /// screen gives the reason for code 703, and the last check shows that no mesh was requested.
    /// </summary>
    [AvaloniaFact]
    public async Task After_an_upload_a_failed_estimation_says_why_and_offers_a_new_one()
    {
        await using var app = await TestApp.SignedIn(ChangeSceneUtil.SCENE_NAME_CHECK_SCENE, TestSetup.NewAccount);
        Account(app).AddEstimation(TimeSpan.FromDays(1));
        Account(app).AddEstimation(status: EstimationStatus.Failed, failureCode: 703);

        ChangeSceneUtil.GotoModelDisplay();
        await app.UntilShown("too dark");
        await app.Click("Measure again");

        await app.UntilScreen("CameraInputScene");
        Assert.DoesNotContain(app.Sandbox.Requests, request => request.Path.EndsWith("body.bin", StringComparison.Ordinal));
    }

    [AvaloniaFact]
    public async Task A_list_that_cannot_be_fetched_switches_the_tabs_off_and_a_retry_brings_everything_back()
    {
        await using var app = await Open(app =>
        {
            Account(app).AddEstimation();
            app.Sandbox.Faults.Set("GET /estimation", Fault.Status(500), times: 1);
        });
        Assert.True(app.Shows("could not be loaded"));
        Assert.False(app.Button("Graph").IsEffectivelyEnabled);

        await app.Click("Try again");

        await app.UntilShown("Neck Base");
        Assert.Single(app.Visible<MeshView>());
        Assert.Single(app.Visible<PartsController>());
    }

    [AvaloniaTheory]
    [InlineData("silent server", "Please check your connection", false)]
    [InlineData("unfit vertices", "could not be built", false)]
    [InlineData("required model missing", "was not found", true)]
    public async Task Only_a_failed_request_is_put_down_to_the_connection(string failure, string text, bool hasTimeline)
    {
        await using var app = await Open(app =>
        {
            var id = Account(app).AddEstimation();
            Account(app).AddEstimation(TimeSpan.FromDays(1));
            // The first case leaves the mesh download unanswered. The second puts a model with one
            // vertex straight into MainService, so the data fails when the mesh is built, not on
            // the way. The third swaps in the local pool, which does not hold the required id but
            // has models of its own, hence the timeline.
            if (failure == "silent server")
                app.Sandbox.Faults.Set(MeshPath, Fault.Never);
            else if (failure == "unfit vertices")
                MainService.Instance.AddEstimationModel(Meshes.Model(id, app.Clock.GetUtcNow(), OneVertex));
            else
                (MainService.Instance.DataPoolType, AppSettings.requireShowEstimationId) = (typeof(LocalDataPool), id);
        });

        await app.UntilShown(text);

        Assert.Equal(failure == "silent server", app.Shows("check your connection"));
        Assert.Equal(
            (false, false, hasTimeline),
            (app.Shows("Neck Base"), app.Visible<PeriodSelection>().Any(), app.Visible<PlayerProgressBar>().Any()));
        Assert.True(app.Button("Take a measurement").IsEffectivelyEnabled);
    }

    [AvaloniaFact]
    public async Task An_empty_list_offers_a_first_measurement()
    {
        await using var app = await Open(_ => { });

        Assert.False(app.Button("Graph").IsEffectivelyEnabled || app.Visible<Model3DAvatar>().Any());
        await app.Click("Take a measurement");

        await app.UntilScreen("CameraInputScene");
    }

    /// <summary>
    /// The required estimation is 500 days old, beyond even a one-year period. A completed one
    /// keeps its table when its mesh answers 404; a failed one has neither table nor figure.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(EstimationStatus.Completed, true, "Neck Base", true)]
    [InlineData(EstimationStatus.Completed, false, "could not be downloaded", true)]
    [InlineData(EstimationStatus.Failed, true, "No person was found", false)]
    public async Task A_required_estimation_is_fetched_whatever_its_age(
        EstimationStatus status, bool hasMesh, string text, bool hasTable)
    {
        await using var app = await Open(app =>
        {
            Account(app).AddEstimation();
            AppSettings.requireShowEstimationId = Account(app).AddEstimation(TimeSpan.FromDays(500), status);
            if (!hasMesh)
                app.Sandbox.Faults.Set(MeshPath, Fault.Status(404));
        });

        Assert.Equal((true, hasTable, true), (app.Shows(text), app.Shows("Neck Base"), app.Shows("Jan 31,2025")));
        Assert.Equal(hasMesh && hasTable, app.Visible<MeshView>().Any());

        // The fault has to go first, because its path matches any id and would refuse the newest
        // model too. The tab must then lead back to the newest, so the required id counts only
        // once.
        app.Sandbox.Faults.Clear();
        await app.Click("3D model");
        await app.UntilShown("Jun 15,2026");
    }

    /// <summary>
    /// Drawing is ruled out before the screen loads. End on the focused bar must still move the
    /// table and the three dates to yesterday's model.
    /// </summary>
    [AvaloniaFact]
    public async Task Without_OpenGL_the_panel_says_so_and_the_table_still_follows_the_timeline()
    {
        await using var app = await Open(app =>
        {
            app.Host.Graphics.Ceiling = GraphicsLevel.None;
            Account(app).AddEstimation();
            Account(app).AddEstimation(TimeSpan.FromDays(1));
        });

        Avatar(app).progressBar.Focus();
        await app.Press(PhysicalKey.End);

        Assert.True(app.Shows("cannot draw in 3D") && app.Shows("Neck Base"));
        Assert.Equal(3, app.Texts.Count(text => text == "Jun 14,2026"));
    }

    [AvaloniaFact]
    public async Task The_arrows_wait_for_neither_a_failed_nor_a_finished_estimation()
    {
        await using var app = await Open(app =>
        {
            Account(app).AddEstimation(TimeSpan.FromDays(1));
            GlobalObject.Instance.SendTimerParameter(Account(app).AddEstimation(status: EstimationStatus.Failed));
        });
        // The count is read after the first load, so three presses and four seconds must add no
        // request: one estimation is complete and the other has failed. The failure is written to
        // the analytics a single time.
        var (screen, requests) = (app.Screen<ModelDisplayController>(), app.Sandbox.Requests.Count);

        for (var press = 0; press < 3; press++)
            screen.DidPushNextData();
        await app.Advance(4);

        Assert.Equal(requests, app.Sandbox.Requests.Count);
        Assert.Single(app.Analytics, line => line.Contains("Send_3_Estimation_Failed", StringComparison.Ordinal));
    }

    [AvaloniaFact]
    public async Task The_development_pool_stands_in_for_the_server()
    {
        await using var app = await Open(_ => MainService.Instance.DataPoolType = typeof(LocalDataPool));

        Assert.Equal(
            ["sample-4", "sample-3", "sample-2", "sample-1"],
            Avatar(app).EstimationResults!.Select(model => model.estimationId));
    }

    [AvaloniaFact]
    public async Task The_file_list_plays_to_its_end_and_keeps_its_figure()
    {
        await using var app = await TestApp.SignedIn("AvatarFileListTest");
        var avatar = app.Screen<AvatarFileListTest>().avatar;

        await app.Until(() => avatar.progressBar.FillAmount > 0.9f);
        // The clock leaps a full second in one go near the end, so the next update lands past the
        // last model. The bar must stop at exactly 1 and the figure must stay.
        app.Clock.Advance(TimeSpan.FromSeconds(1));
        await app.Advance(0.1);

        Assert.Equal(1, avatar.progressBar.FillAmount);
        Assert.Single(app.Visible<MeshView>());
    }

    private static Model3DAvatar Avatar(TestApp app) => app.Screen<ModelDisplayController>().avatar;

    private static AccountView Account(TestApp app) => app.Sandbox.Account(SandboxAccount.New);

    /// <summary>With a measurement from each of these days ago, the older the heavier.</summary>
    private static Task<TestApp> Open(params int[] days) => Open(app =>
    {
        // The weight grows by 500 per day of age: 70,000 for today, 80,000 at 20 days and 170,000
        // at 200. The other inputs stay the same, so the figures differ through the weight alone.
        foreach (var day in days)
            Account(app).AddEstimation(TimeSpan.FromDays(day), input: new BodyInput(1820, 70_000 + (day * 500), 30, IsFemale: false));
    });

    private static async Task<TestApp> Open(Action<TestApp> arrange)
    {
        var app = await TestApp.SignedIn(Name, TestSetup.NewAccount, arrange);
        await app.Advance(0.1);
        return app;
    }
}
