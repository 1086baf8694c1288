/*
 * Measures whether the body outlines of the capture screens stay inside the free part of the
 * window for the whole range of heights a user can enter. Each test takes that free part from
 * Between and hands AssertFits two functions: one enters a height and has the screen resize its
 * guide, the other returns the rectangles that Drawn computes from the sprites. AssertFits runs
 * them for each value of DrumHeights with a layout pass in between. The height travels through the
 * static EstimationClass.Height, so it must be set before the resizing method is called.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.VisualTree;
using Zelvanto.Api;
using Zelvanto.Capture;
using Zelvanto.MeasureUnitConvert;
using Zelvanto.Platform.Widgets;
using Zelvanto.Pose.AutoSelfie;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Capture;

// Whatever height the drums give, the outline lies clear of the title bar above it and of the controls below it.
public sealed class GuideFitTests
{
    private const double SmallestWindow = 560;
    private const double LargeWindow = 1200;

    [AvaloniaTheory]
    [InlineData("CameraSceneBack", SmallestWindow)]
    [InlineData("CameraSceneBack", LargeWindow)]
    [InlineData("CameraSceneFront", SmallestWindow)]
    [InlineData("CameraSceneFront", LargeWindow)]
    public async Task The_whole_outline_shows_between_the_title_bar_and_the_shutter(string screen, double window)
    {
        await using var app = await TestApp.SignedIn(screen, new TestSetup { WindowHeight = window });
        await app.GetReady();
        var guide = app.Visible<ImageGuideController>().Single();
        // Measured once, before any height is entered: the title bar and the shutter are taken to
        // keep their places while the guide changes size.
        var room = Between(app.Visible<TitleBar>().Single(), app.Shutter(), app.Window);

        foreach (var outline in new[] { "guide_front", "guide_left", "guide_right" })
        {
            guide.Outline = Sprites.Find(outline);
            AssertFits(
                app,
                room,
                height =>
                {
                    EstimationClass.Height = height;
                    guide.ChangeImageSizeForParent();
                },
                () => [Drawn(guide.guideImage, outline, app.Window)]);
        }
    }

    [AvaloniaTheory]
    [InlineData(SmallestWindow)]
    [InlineData(LargeWindow)]
    public async Task The_whole_selfie_outline_shows_between_the_title_bar_and_the_hint(double window)
    {
        await using var app = await TestApp.SignedIn("CameraSceneFrontSelfie", new TestSetup { WindowHeight = window });
        var screen = app.Screen<CameraSceneFrontSelfieController>();
        // The lower limit is the top of the first border inside the hint, not of the whole
        // PoseHint control.
        var caption = screen.GetVisualDescendants().OfType<PoseHint>().First().GetVisualDescendants().OfType<Border>().First();
        var room = Between(app.Visible<TitleBar>().Single(), caption, app.Window);

        foreach (var (guide, pose) in new[] { (screen.frontGuide, "Front"), (screen.sideGuide, "Side") })
        {
            // A hidden control is left out of the layout and would have no size to measure.
            guide.IsVisible = true;
            AssertFits(
                app,
                room,
                height =>
                {
                    EstimationClass.Height = height;
                    // The selfie guide consists of two images, so both halves are measured, each
                    // against the same room.
                    screen.SetupGuide();
                },
                () => [Drawn(guide.top, $"Guide/{pose}Top", app.Window), Drawn(guide.bottom, $"Guide/{pose}Bottom", app.Window)]);
        }
    }

    /// <summary>Every height that the centimetre drum and the feet-and-inch drum can be turned to.</summary>
    private static IEnumerable<double> DrumHeights()
    {
        var drums = new DrumrollInputController();
        var (cm, feet) = (drums.heightCmDrumPicker, drums.heightFeetInchDrumPicker);
        for (var whole = cm.from; whole <= cm.to; whole++)
        {
            // Tenths are added to the last whole centimetre too, so the range ends at cm.to + 0.9.
            // Dividing by 10.0 keeps the fraction, which an integer division would lose.
            for (var tenth = 0; tenth < 10; tenth++)
                yield return whole + (tenth / 10.0);
        }
        // The range divided by the step gives the number of steps on the drum, and each step
        // counts as one foot.
        for (var foot = feet.from; foot <= feet.from + ((feet.to - feet.from) / feet.step); foot++)
        {
            for (var inch = 0; inch < 12; inch++)
                yield return new FeetInch(foot, inch).convert2cm();
        }
    }

    private static void AssertFits(TestApp app, Rect room, Action<double> enter, Func<Rect[]> drawn)
    {
        var heights = DrumHeights().ToArray();
        // Guards the test itself: if the drums offered fewer heights, the loop below would pass
        // while checking less. The limits are 3 ft 0 in, 36 × 2.54 = 91.44, and 7 ft 11 in, 95 ×
        // 2.54 = 241.3.
        Assert.Equal((91.44, 241.3), (Math.Round(heights.Min(), 2), Math.Round(heights.Max(), 2)));
        foreach (var height in heights)
        {
            enter(height);
            // Bounds change only with a layout pass, so drawn is a function called after it;
            // rectangles taken earlier would belong to the previous height.
            app.Window.UpdateLayout();
            foreach (var part in drawn())
                Assert.True(room.Contains(part), $"At {height:0.##} cm the outline lies at {part}, outside {room}.");
        }
    }

    /// <summary>The full width of the window, from under the upper control to over the lower one.</summary>
    private static Rect Between(Control above, Control below, Visual window)
    {
        // The point lies in the control's own coordinates, so its height marks its lower edge.
        // TranslatePoint gives null for a control that is not in the window's tree, and reading
        // Value then fails the test.
        var top = above.TranslatePoint(new Point(0, above.Bounds.Height), window)!.Value.Y;
        var bottom = below.TranslatePoint(default, window)!.Value.Y;
        return new Rect(0, top, window.Bounds.Width, bottom - top);
    }

    /// <summary>Where the lines of the sprite's drawing fall in the window, the sprite being stretched uniformly over the image.</summary>
    private static Rect Drawn(Image image, string sprite, Visual window)
    {
        Assert.True(Application.Current!.TryGetResource(sprite, null, out var found));
        var drawing = Assert.IsType<DrawingImage>(found);
        var box = drawing.Viewbox!.Value;
        // The smaller ratio makes the whole box fit, and the rest is split evenly on both sides. A
        // box of 100 × 200 in an image of 300 × 400 gets scale 2, is drawn 200 × 400 and has
        // margins of 50 and 0.
        var scale = Math.Min(image.Bounds.Width / box.Width, image.Bounds.Height / box.Height);
        var margin = (new Vector(image.Bounds.Width, image.Bounds.Height) - (new Vector(box.Width, box.Height) * scale)) / 2;
        // The bounds of the lines are used, not those of the image, because empty space around the
        // drawing may reach under the controls without harm.
        var lines = drawing.Drawing!.GetBounds();
        var local = new Rect(((lines.Position - box.Position) * scale) + margin, lines.Size * scale);
        return local.TransformToAABB(image.TransformToVisual(window)!.Value);
    }
}
