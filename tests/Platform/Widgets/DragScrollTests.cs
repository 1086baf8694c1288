/*
 * Checks on real result screens that the mouse wheel and a fling move the page by the right
 * distance and stop when they should. Each test opens a screen, waits until its content is long
 * enough, and sends input at a point that lies over the page. A glide takes several frames, so the
 * tests advance half a second before they read a final offset.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Zelvanto.Body;
using Zelvanto.Results;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Platform;

// The demo account's year of measurements makes each result page long enough to scroll.
public sealed class DragScrollTests
{
    /// <summary>
    /// The distance one wheel notch moves a page.
    /// </summary>
    private const double Notch = 220;

    [AvaloniaTheory]
    [InlineData("ModelDisplay")]
    [InlineData("EstimationDetailAll")]
    [InlineData("EstimationHistory")]
    public async Task A_notch_of_the_wheel_moves_every_result_page_as_far_and_notches_add_up(string screen)
    {
        await using var app = await TestApp.SignedIn(screen);
        // The page fills in after the screen opens, so the test waits until there is room for more
        // than three notches, or 660.
        await app.Until(() => Page(app)?.ScrollBarMaximum.Y > 3 * Notch);
        var page = Page(app)!;
        var over = app.PointOn(page, 0.5, 0.9);

        app.Window.MouseWheel(over, new Vector(0, -1));
        await app.Step();
        // The second notch comes one frame after the first, while that glide is still under way,
        // and must add to its goal: 2 * 220 = 440.
        app.Window.MouseWheel(over, new Vector(0, -1));
        await app.Advance(0.5);
        Assert.Equal(2 * Notch, page.Offset.Y);

        // Three notches up from 440 would lead to -220, so this also checks that the page stops at
        // 0.
        app.Window.MouseWheel(over, new Vector(0, 3));
        await app.Advance(0.5);
        Assert.Equal(0, page.Offset.Y);
    }

    [AvaloniaFact]
    public async Task Over_the_region_chips_the_wheel_scrolls_the_page_back_to_its_very_top()
    {
        await using var app = await TestApp.SignedIn("ModelDisplay");
        var screen = app.Screen<ModelDisplayController>();
        await app.Until(() => screen.periodSelector.IsVisible && screen.scrollView.ScrollBarMaximum.Y > Notch);
        var chips = app.Visible<InputSliderView>().Single();
        List<int> picked = [];
        // Choosing the first region again, as the screen does once the avatar is ready, is no turn of the row.
        screen.avatar.partsController.OnChange += (index, _) => picked.Add(index);
        var over = app.PointOn(chips, 0.5, 0.5);

        app.Window.MouseWheel(over, new Vector(0, -1));
        await app.Advance(0.5);
        Assert.Equal(Notch, screen.scrollView.Offset.Y);
        app.Window.MouseWheel(over, new Vector(0, 1));
        await app.Advance(0.5);

        Assert.Equal(0, screen.scrollView.Offset.Y);
        Assert.All(picked, index => Assert.Equal(0, index));
        var titleBar = app.Visible<TitleBar>().Single();
        // At offset 0 the period selector must lie below the title bar and not be hidden behind
        // it.
        Assert.True(app.PointOn(screen.periodSelector, 0, 0).Y >= app.PointOn(titleBar, 0, 1).Y);
    }

    [AvaloniaTheory]
    [InlineData("wheel")]
    [InlineData("fling")]
    public async Task A_glide_ends_with_the_screen_whose_page_it_moves(string by)
    {
        // The page lies in the screen itself, with no other component between them.
        await using var app = await TestApp.SignedIn("EstimationDetailAll");
        await app.Until(() => Page(app)?.ScrollBarMaximum.Y > 3 * Notch);
        var page = Page(app)!;
        var over = app.PointOn(page, 0.5, 0.9);

        if (by == "wheel")
        {
            app.Window.MouseWheel(over, new Vector(0, -1));
        }
        else
        {
            app.Window.MouseDown(over, MouseButton.Left);
            // A move of 40 in each of four frames gives the release a speed, which the page then
            // glides on with.
            for (var move = 1; move <= 4; move++)
            {
                await app.Step();
                app.Window.MouseMove(over - new Vector(0, 40 * move), RawInputModifiers.LeftMouseButton);
            }
            app.Window.MouseUp(over - new Vector(0, 160), MouseButton.Left);
        }
        await app.Advance(0.1);
        var movedTo = page.Offset.Y;
        await app.Step();
        // The offset is read straight after the routines end, so any later movement comes from a
        // glide that outlived its screen.
        app.Host.Screens.Active!.Routines.End();
        var endedAt = page.Offset.Y;
        await app.Advance(0.5);

        // It was still under way when the screen's routines ended.
        Assert.True(endedAt > movedTo);
        Assert.Equal(endedAt, page.Offset.Y);
    }

    /// <summary>
    /// The tallest visible scroll viewer is taken as the page, and the result is null while there
    /// is none.
    /// </summary>
    private static ScrollViewer? Page(TestApp app) => app.Visible<ScrollViewer>().MaxBy(view => view.Bounds.Height);
}
