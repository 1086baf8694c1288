/*
 * Runs a signed-in test app and checks when a component gets its callbacks, when the frame loop
 * may rest, how a failing routine is reported and how a drag differs from a press. Each test puts
 * its own controls on the host's stage and then moves time on with Step or Advance, so an
 * assertion sees the state after a known number of seconds. The nested Probe writes its callbacks
 * to a list, whose order is what the first test compares.
 */
using Avalonia.Controls;
using Zelvanto.Platform.Screens;
using Zelvanto.Platform.Widgets;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Platform;

public class LifecycleTests
{
    [AvaloniaFact]
    public async Task A_component_starts_once_it_is_visible_and_its_routines_end_with_it()
    {
        await using var app = await TestApp.SignedIn();
        var probe = new Probe();
        var panel = new Panel { IsVisible = false, Children = { probe } };
        app.Host.Screens.Stage.Children.Add(panel);
        await app.Advance(1);
        Assert.Equal(["created"], probe.Calls);

        panel.IsVisible = true;
        await app.Step();
        app.Host.Lifecycle.SetPaused(true);
        app.Host.Screens.Stage.Children.Remove(panel);
        app.Host.Lifecycle.SetPaused(false);
        await app.Advance(2);

        // There is no "pause False" because the panel left the stage before the resume, and no
        // "too late" because the one-second routine ended with its component although two seconds
        // went by.
        Assert.Equal(["created", "first", "frame", "pause True", "destroyed"], probe.Calls);
    }

    [AvaloniaFact]
    public async Task The_loop_rests_until_something_moves_or_a_wait_is_due()
    {
        await using var app = await TestApp.SignedIn();
        var (frames, spinner) = (app.Host.Frames, new BusySpinner());
        var overlay = new Panel { Children = { spinner } };
        app.Host.Screens.Stage.Children.Add(overlay);
        await app.Advance(0.1);
        // Zero asks for the next frame at once, null for none at all, and another value is the
        // wait until a routine is due.
        Assert.Equal(TimeSpan.Zero, frames.UntilNextFrame);

        overlay.SetShown(false);
        await app.Advance(0.1);
        Assert.Null(frames.UntilNextFrame);

        app.Host.Routines.After(5, () => overlay.SetShown(true));
        Assert.Equal(5, frames.UntilNextFrame!.Value.TotalSeconds, precision: 3);
        await app.Advance(5.1);
        Assert.Equal(TimeSpan.Zero, frames.UntilNextFrame);
    }

    [AvaloniaFact]
    public async Task A_failing_routine_is_reported_and_a_screen_that_does_not_exist_leaves_the_present_one()
    {
        await using var app = await TestApp.SignedIn();

        app.Host.Routines.After(0, ChangeSceneUtil.GotoMiniApp);
        await app.Advance(0.1);

        Assert.Contains("Miniapps-Home", Assert.Single(app.TakeFailures()).Message);
        Assert.Equal(ChangeSceneUtil.SCENE_NAME_HOME, app.ScreenName);
    }

    [AvaloniaFact]
    public async Task A_drag_scrolls_a_view_and_does_not_press_the_button_it_began_on()
    {
        await using var app = await TestApp.SignedIn();
        // The content follows the pointer, so the button stays under it for the whole drag and the
        // release would count as a click if the scroll did not take over.
        var (button, presses) = (new Button { Height = 1000 }, 0);
        button.Click += (_, _) => presses++;
        var view = new ScrollViewer { Content = new StackPanel { Height = 5000, Children = { button } } };
        app.Host.Screens.Stage.Children.Add(view);
        await app.Step();

        await app.Drag(button, right: 0, down: -300);

        Assert.Equal((300, 0), (Math.Round(view.Offset.Y), presses));
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        protected override void OnCreated() => Calls.Add("created");

        protected override void OnFirstFrame()
        {
            Calls.Add("first");
            Routines.After(1, () => Calls.Add("too late"));
        }

        protected override void OnFrame() => Calls.Add("frame");

        protected override void OnPause(bool isPaused) => Calls.Add($"pause {isPaused}");

        protected override void OnDestroyed() => Calls.Add("destroyed");
    }
}
