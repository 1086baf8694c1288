/*
 * Walks through the choices and tutorial pages that lead to a camera screen, and tests the volume
 * control on one of them. The road depends on the buttons pressed and on whether the device
 * supports asynchronous read-back; the chosen mode is kept in the store under "CameraSelect",
 * where it is compared at the end.
 */
using Avalonia.Controls;
using Avalonia.Input;
using Zelvanto.Capture;

namespace Zelvanto.Tests.Capture;

public class TutorialTests
{
    /// <summary>
    /// Without read-back the first "Next" skips CameraSelectSelfie and the mode is "front". With
    /// it, going back from that page leaves "front", and going on again restores "frontSelfie".
    /// </summary>
    [AvaloniaTheory]
    [InlineData(true, "Next,Next,Next,Open the camera", "CameraSceneFrontSelfie", "frontSelfie")]
    [InlineData(true, "Next,Countdown,Next,Next,Open the camera", "CameraSceneFront", "front")]
    [InlineData(false, "Next,Next,Open the camera", "CameraSceneFront", "front")]
    [InlineData(true, "Someone else,Next,Next,Open the camera", "CameraSceneBack", "back")]
    [InlineData(true, "Someone else,Next,Next,Back,Back", "CameraSelectScene", "back")]
    [InlineData(true, "Next,Countdown,Next,Next,Back,Back", "CameraSelectSelfie", "front")]
    [InlineData(false, "Next,Back", "CameraSelectScene", "front")]
    [InlineData(true, "Next,Back", "CameraSelectScene", "front")]
    [InlineData(true, "Next,Back,Next", "CameraSelectSelfie", "frontSelfie")]
    public async Task The_choices_decide_the_road(bool hasReadback, string presses, string screen, string mode)
    {
        await using var app = await TestApp.SignedIn(at: "CameraSelectScene", new TestSetup { SupportsAsyncReadback = hasReadback });

        foreach (var label in presses.Split(','))
        {
            // Runs before each press, so the pages on the way are checked too; a page without
            // choice buttons passes.
            Assert.All(app.Visible<ChoiceButton>(), button => Assert.NotNull(button.Face));
            await app.Click(label);
        }

        Assert.Equal((screen, mode), (app.ScreenName, app.Host.Store.Load("CameraSelect", "")));
    }

    [AvaloniaFact]
    public async Task Only_the_first_press_leaves_the_last_tutorial()
    {
        await using var app = await TestApp.SignedIn(at: "CameraTutorialBackScene");
        var tutorial = app.Screen<CameraTutorialBackSceneController>();

        // Both calls come before the app steps, so the second arrives while the first change of
        // screen is still pending.
        tutorial.NextScene();
        tutorial.BeforeScene();
        await app.Step();

        Assert.Equal("CameraSceneBack", app.ScreenName);
    }

    [AvaloniaFact]
    public async Task The_volume_view_sets_the_volume_or_says_that_there_is_no_output()
    {
        await using var app = await TestApp.SignedIn(at: "CameraTutorialSelfieScene", arrange: app => app.Sound.Volume = 0.5f);
        await app.UntilShown("Built-in speaker");

        app.Visible<Slider>().Single().Focus();
        await app.Press(PhysicalKey.ArrowLeft);
        Assert.Equal(0.45f, app.Sound.Volume, precision: 3);

        app.Sound.OutputDevices = [];
        // The page is opened afresh to meet the empty device list.
        await app.Restart(at: "CameraTutorialSelfieScene");
        await app.UntilShown("No speaker was found");
        Assert.Empty(app.Visible<Slider>());
    }
}
