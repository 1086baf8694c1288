/*
 * Exercises the smaller display helpers on their sample screens: dragging and zooming, video with
 * sound, shaped images, the fade between screens and sheet pictures per language. The tests move
 * the app's time forward with Step and Advance, then read control properties or the drawn pixels,
 * because several of the results exist only as pixels.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.VisualTree;
using Zelvanto.Platform;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Widgets;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Shell;

public class HelperTests
{
    [AvaloniaFact]
    public async Task A_drag_moves_the_picture_and_one_pinch_neither_shrinks_it_nor_more_than_doubles_it()
    {
        await using var app = await TestApp.SignedIn("DragPinchTest");
        var picture = app.Visible<TapCtrl>().Single();
        void Wheel(double notches) => app.Window.MouseWheel(app.PointOn(picture, 0.5, 0.5), new Vector(0, notches));

        await app.Drag(picture, right: 120, down: -200);
        Assert.True(picture.Shift.NearlyEquals(new Vector(120, -200)), $"{picture.Shift}");

        // Each row continues from the scale the row before it left, so the order matters. One
        // notch down leaves 1 as it is, one up gives 1.1, fifty up stop at 2.2, twice that, and
        // fifty down end at 1.1 again.
        foreach (var (notches, scale) in new[] { (-1, 1), (1, 1.1), (50, 2.2), (-50, 1.1) })
        {
            Wheel(notches);
            Assert.Equal(scale, picture.Scale, tolerance: 1e-9);
        }
    }

    [AvaloniaFact]
    public async Task The_video_moves_and_its_sound_ends_with_a_pause_and_with_the_screen()
    {
        await using var app = await TestApp.SignedIn("MediaTest");
        await app.Step();
        // The bitmap is looked up once, so the later checks need the player to keep drawing into
        // this same object.
        var frame = (Bitmap)app.Visible<VideoPlayerOnUiImage>().Single().FindDescendantOfType<Image>()!.Source!;
        (bool AtTheTop, bool OnTheFloor) Ball()
        {
            using var file = new MemoryStream();
            frame.Save(file, PngBitmapEncoderOptions.Default);
            var pixels = PixelImage.Decode(file.ToArray())!;
            // A low red value means the ball covers the sampled point. One point lies at the top
            // of its path and the other at the floor.
            return (pixels[240, 220].R < 100, pixels[240, 62].R < 100);
        }

        Assert.Equal((true, false), Ball());
        await app.Advance(0.6);
        Assert.Equal((false, true), Ball());
        // The ball is down at 0.6 seconds and back at the top at 1.25.
        await app.Advance(0.65);
        Assert.Equal((true, false), Ball());
        Assert.Single(app.Sound.Playing);

        app.Host.Lifecycle.SetPaused(true);
        await app.Step();
        Assert.Empty(app.Sound.Playing);
        app.Host.Lifecycle.SetPaused(false);
        // The sound follows the pause state on the next step, and resuming must leave one sound
        // playing, not two.
        await app.Step();
        Assert.Single(app.Sound.Playing);
        await app.Click("Back");
        Assert.Empty(app.Sound.Playing);
    }

    [AvaloniaFact]
    public async Task Each_setter_shapes_its_own_image()
    {
        await using var app = await TestApp.SignedIn("MediaTest");
        app.Visible<Slider>().Single().Value = 0.25;
        await app.Advance(0.5);

        var shapes = app.Visible<ShapedImage>().Select(image => image.Material).ToArray();
        Assert.Equal([60, 0, 90], shapes.Select(shape => shape._Radius));
        // The second image's radius moves with the frame time, so the expected value is computed
        // from that clock. Its two radii always have to add up to 150.
        Assert.Equal(150 * Math.Abs(Math.Sin(app.Host.Frames.Time)), shapes[1]._XRadius, tolerance: 0.01);
        Assert.Equal(150, shapes[1]._XRadius + shapes[1]._YRadius, tolerance: 0.01);
    }

    [AvaloniaFact]
    public async Task The_fade_changes_the_screen_while_it_is_covered_and_takes_no_clicks_until_it_is_over()
    {
        await using var app = await TestApp.SignedIn("FadeTest");
        var stage = app.Host.Screens.Stage;
        await app.Click("Fade out");

        // UntilScreen returns the seconds it waited, so this checks that the change comes about
        // one second into the fade, when the cover is nearly opaque.
        Assert.Equal(1, await app.UntilScreen("CameraScene"), tolerance: 0.1);
        Assert.True(stage.Children.OfType<Border>().Single().Opacity > 0.9);
        // Clicked while the cover is still up, so it must do nothing. The same click works below,
        // once the cover has left the stage.
        await app.Click("Once more");
        await app.Advance(1.1);
        Assert.Same(app.Screen<FadeTargetScreen>(), Assert.Single(stage.Children));

        await app.Click("Once more");
        Assert.Equal("FadeTest", app.ScreenName);
    }

    [AvaloniaTheory]
    [InlineData(SystemLanguage.Japanese, "JA-JP")]
    [InlineData(SystemLanguage.English, "EN-US")]
    public async Task A_sheet_picture_comes_from_the_folder_of_the_language(SystemLanguage language, string folder)
    {
        await using var app = await TestApp.SignedIn("LanguageTest", new() { Language = language });
        var shown = app.Visible<SpriteSheetLoader>().Single().FindDescendantOfType<Image>()!.Source!;

        // Compares what the two images draw, since the loader need not hand out the same object
        // that Sprites.Find returns.
        Assert.Equal(Drawn(Sprites.Find($"i18n/SpriteAtlas/{folder}/Samples/letter")!), Drawn(shown));

        static byte[] Drawn(IImage image)
        {
            using var bitmap = new RenderTargetBitmap(new PixelSize(96, 96));
            // The drawing context has to be disposed before the bitmap is saved, so that the
            // drawing is complete.
            using (var context = bitmap.CreateDrawingContext())
                context.DrawImage(image, new Rect(bitmap.Size));
            using var file = new MemoryStream();
            bitmap.Save(file, PngBitmapEncoderOptions.Default);
            return file.ToArray();
        }
    }
}
