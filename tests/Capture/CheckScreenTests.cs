/*
 * Covers the check screen, from which the entered values and both photos are sent. The analysis
 * makes three posts in order, for the id, the front photo and the side photo, and the tests break
 * them one at a time through faults in the sandbox. Open runs EnterValuesAndPhotos before the
 * test's own arrange callback, so that callback can take values away again; a null callback adds
 * nothing.
 */
using Zelvanto.Api;
using Zelvanto.Capture;
using Zelvanto.MeasureUnitConvert;
using Zelvanto.Sandbox;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Capture;

public sealed class CheckScreenTests
{
    private const string Screen = "CameraCheckScene";
    private const string Analyze = "Start Analysis";
    private const string Errors = """{"estimation_id":"x","errors":["no"]}""";

    [AvaloniaFact]
    public async Task The_analysis_shows_its_three_steps_and_opens_the_result()
    {
        await using var app = await Open();
        GlobalObject.Instance._estimationCashString = "stale";
        // Each of the three posts takes a second, long enough for its step to be seen on the
        // screen.
        app.Sandbox.Faults.Set("/estimation*", Fault.Late(TimeSpan.FromSeconds(1)), times: 3);

        await app.Click(Analyze);
        Assert.False(app.Button("Remeasure").IsEffectivelyEnabled);
        foreach (var step in new[] { "[1/3]", "[2/3]", "[3/3]" })
            await app.UntilShown(step);
        Assert.Null(GlobalObject.Instance._estimationCashString);
        await app.UntilScreen("ModelDisplay");

        var posts = app.Sandbox.Requests.Where(request => request.Method == "POST").Select(post => post.Form.ToDictionary()).ToArray();
        // The 170.5 and 64.1 entered are sent as whole numbers in smaller units, 1705 and 64100.
        Assert.Equal(("1705", "64100", "34", "female"), (posts[0]["height"], posts[0]["weight"], posts[0]["age"], posts[0]["gender"]));
        Assert.Equal(["front", "right"], posts[1..].Select(post => post["pattern"]));
        Assert.Equal(app.Sandbox.LastPhotos!.EstimationId, app.Host.Store.Load(SaveKeyNames.NewEstimation, ""));
    }

    /// <summary>
    /// The first argument is the number of the post that fails. A null alert stands for the one
    /// case without a dialog: a side photo refused with errors, which is told on the screen itself
    /// and leaves the button usable.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(1, 400, "", "Network Error (400)", true)]
    [InlineData(1, 200, "<html>", "Network Error (200)", false)]
    [InlineData(1, 399, Errors, "Server Error\nPostEstimation(Id)", false)]
    [InlineData(1, 200, """{"estimation_id":null,"errors":null}""", "Server Error\nPostEstimation(Id)", false)]
    [InlineData(2, 500, "", "Network Error (500)", true)]
    [InlineData(2, 200, "[]", "Server Error\nPostEstimation(Front)", false)]
    [InlineData(2, 200, Errors, "Server Error\nPostEstimation(Front)", false)]
    [InlineData(3, 500, "", "Network Error (500)", false)]
    [InlineData(3, 200, "<html>", "Server Error\nPostEstimation(Side)", false)]
    [InlineData(3, 200, Errors, null, false)]
    public async Task After_a_failed_post_one_more_press_tries_again(int post, int status, string body, string? alert, bool isSpoken)
    {
        await using var app = await Open();
        app.Sandbox.Faults.Set("/estimation*", Fault.Body(body, status), times: 1);
        // The fault set last is used up first, so for post 3 two slow but good answers come before
        // the failing one.
        if (post > 1)
            app.Sandbox.Faults.Set("/estimation*", Fault.Late(TimeSpan.FromSeconds(0.1)), times: post - 1);

        await app.Click(Analyze);
        await app.Until(() => !app.Visible<BusyPanel>().Any());

        Assert.Equal(alert, app.Alerts.Current?.Title);
        Assert.Equal(isSpoken, app.Speech.Last.StartsWith("A server error", StringComparison.Ordinal));
        Assert.Equal(alert is null, app.Button(Analyze).IsEffectivelyEnabled);
        Assert.Equal(alert is null, app.Shows("The side photo was not accepted"));
        // The button stays disabled under the alert, so the second press must wait for the answer.
        if (alert is not null)
            await app.AnswerAlert();

        await app.Click(Analyze);
        await app.UntilScreen("ModelDisplay");
        Assert.NotNull(app.Sandbox.LastPhotos!.Side);
    }

    [AvaloniaFact]
    public async Task A_front_reply_without_an_id_keeps_the_saved_one()
    {
        await using var app = await Open();
        // The pattern matches only the photo posts, and the first of them is the front one. Its
        // reply names no id, so the side photo must go out under the id from the first post.
        app.Sandbox.Faults.Set("/estimation/*/image", Fault.Body("{}"), times: 1);

        await app.Click(Analyze);
        await app.UntilScreen("ModelDisplay");

        Assert.NotNull(app.Sandbox.LastPhotos!.Side);
    }

    [AvaloniaFact]
    public async Task With_a_photo_missing_the_analysis_cannot_start_and_the_values_show_in_the_chosen_unit()
    {
        await using var app = await Open(_ =>
        {
            EstimationClass.SideImage = null;
            AppDataManager.SetUserMeasureType(AppDataManager.Imperial);
            AppDataManager.SetUseFeetInch(new FeetInch(5, 7));
        });

        // Called directly, past the disabled button, to show that the method itself sends nothing
        // without a side photo.
        app.Screen<CameraCheckSceneController>().GotoSendParameter();
        await app.Step();

        Assert.False(app.Button(Analyze).IsEffectivelyEnabled);
        Assert.Empty(app.Sandbox.Requests);
        Assert.Superset(new HashSet<string> { "female", "34", "5' 7\"", "141.3lbs" }, app.Texts.ToHashSet());
    }

    [AvaloniaFact]
    public async Task Saved_is_said_only_when_the_files_were_written_and_only_a_failure_OK_shows_their_folder()
    {
        await using var app = await Open();
        var album = app.Folder["pictures/album"];
        // A plain file where the pictures folder belongs makes it impossible to create the album
        // beneath it.
        File.WriteAllText(app.Folder["pictures"], "in the way");
        await app.Click("Save the photos");
        Assert.StartsWith("Failed to save", (await app.AnswerAlert()).Title);
        Assert.True(app.Permission.WereSettingsOpened);
        Assert.Empty(app.Browser.Opened);

        // Without a page of permissions, the user is shown the folder where the file in the way lies.
        app.Permission.HasSettings = false;
        await app.Click("Save the photos");
        Assert.Equal("They were to go to the folder\n" + album, (await app.AnswerAlert()).Message);
        Assert.Equal(new Uri(app.Folder.Path).AbsoluteUri, app.Browser.Opened[^1]);

        File.Delete(app.Folder["pictures"]);
        await app.Click("Save the photos");
        // Taken before the alert is answered, to show that OK after a success opens no folder.
        var opened = app.Browser.Opened.Count;
        var saved = await app.AnswerAlert();
        Assert.Equal(("Saved the photo", "They are in the folder\n" + album), (saved.Title, saved.Message));
        Assert.Equal(opened, app.Browser.Opened.Count);
        Assert.Equal(2, Directory.GetFiles(album, "Zelvanto*.jpg").Length);
    }

    [AvaloniaTheory]
    [InlineData(null, "CameraSceneFront")]
    [InlineData("back", "CameraSceneBack")]
    [InlineData("frontSelfie", "CameraSceneFrontSelfie")]
    public async Task A_retake_opens_the_chosen_camera(string? choice, string screen)
    {
        await using var app = await Open();
        // Without a saved choice, the retake falls back to CameraSceneFront.
        if (choice is not null)
            app.Host.Store.Save(SaveKeyNames.CameraSelect, choice);

        await app.Click("Remeasure");

        Assert.Equal(screen, app.ScreenName);
        Assert.Null(EstimationClass.FrontImage);
    }

    private static Task<TestApp> Open(Action<TestApp>? arrange = null) =>
        TestApp.SignedIn(Screen, TestSetup.NewAccount, CaptureSteps.EnterValuesAndPhotos + arrange);
}
