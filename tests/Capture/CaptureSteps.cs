/*
 * Prepares and operates the capture screens for the tests. EnterValues and EnterValuesAndPhotos
 * write static members of EstimationClass and have the shape of an arrange callback, so they can
 * run before a screen opens. GetReady has to come before PressShutter, as it waits until the
 * shutter is enabled.
 */
using Avalonia.Controls;
using Zelvanto.Api;
using Zelvanto.Capture;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Widgets;

namespace Zelvanto.Tests.Capture;

/// <summary>The user's steps on the guided capture screens, in either language.</summary>
internal static class CaptureSteps
{
    public static void EnterValues(TestApp app) =>
        (EstimationClass.Gender, EstimationClass.Age, EstimationClass.Height, EstimationClass.Weight) = ("female", 34, 170.5, 64.1);

    public static void EnterValuesAndPhotos(TestApp app)
    {
        EnterValues(app);
        (EstimationClass.FrontImage, EstimationClass.SideImage) = (new PixelImage(9, 16), new PixelImage(9, 16));
    }

    /// <summary>Through the instruction cards, until the shutter can be pressed.</summary>
    public static async Task GetReady(this TestApp app)
    {
        // Looks for the button afresh each time, since a click may replace the card; the loop ends
        // when no primary button is visible.
        while (app.Visible<Button>().FirstOrDefault(button => button.Classes.Contains("primary")) is { } next)
            await app.Click(next);
        await app.Until(() => app.Shutter().IsEnabled);
    }

    public static ShutterButtonController Shutter(this TestApp app) => app.Visible<ShutterButtonController>().Single();

    public static Task PressShutter(this TestApp app) => app.Click(app.Shutter());

    public static string Outline(this TestApp app) => ((Sprite)app.Visible<ImageGuideController>().Single().Outline!).Name;
}
