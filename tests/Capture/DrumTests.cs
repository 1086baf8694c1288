/*
 * Turns the drums of the input sheet with simulated mouse and keyboard events and checks both
 * where they come to rest and which value the screen takes over. Opened brings up CameraInputScene
 * with the sheet of one row. Since a drum moves on after the input ends, the tests must let time
 * pass before they compare the selected item with the text on the screen.
 */
using Avalonia;
using Avalonia.Headless;
using Avalonia.Input;
using Zelvanto.Capture;
using Zelvanto.Platform.Widgets;

namespace Zelvanto.Tests.Capture;

public class DrumTests
{
    [AvaloniaFact]
    public async Task A_drum_is_turned_by_drag_wheel_keys_and_click_and_then_rests()
    {
        await using var app = await Opened("Age");
        var drum = app.Visible<DrumColumn>().Single();

        // Dragging up by 2.4 rows moves from 30 to 32.4, and the drum settles on the nearest
        // entry, 32.
        await app.Drag(drum, right: 0, down: -2.4 * DrumPicker.Pitch);
        await RestsOn("32");
        app.Window.MouseWheel(app.PointOn(drum, 0.5, 0.5), new Vector(0, 3));
        await RestsOn("29");
        await app.Press(PhysicalKey.ArrowDown);
        await app.Press(PhysicalKey.ArrowDown);
        await RestsOn("31");
        await app.Click(app.Visible<DrumrollItem>().Single(item => item.Text == "33"));
        await RestsOn("33");
        // Arrow down after End changes nothing: the drum stops at 100 and does not wrap round to
        // 6.
        await app.Press(PhysicalKey.End);
        await app.Press(PhysicalKey.ArrowDown);
        await RestsOn("100");
        await app.Press(PhysicalKey.Home);
        await RestsOn("6");

        async Task RestsOn(string age)
        {
            // The drum rests when no further frame is wanted; comparing earlier would catch it
            // between two entries.
            await app.Until(() => app.Host.Frames.UntilNextFrame is null, within: 1);
            Assert.Equal((age, age), (drum.SelectedItem!.Text, app.Screen<CameraInputSceneController>().ageText.Text));
            Assert.Equal(app.PointOn(drum, 0.5, 0.5).Y, app.PointOn(drum.SelectedItem, 0.5, 0.5).Y, tolerance: 1);
        }
    }

    [AvaloniaTheory]
    [InlineData("Done")]
    [InlineData("backface")]
    [InlineData("a finger")]
    public async Task A_flung_drum_coasts_and_keeps_what_it_shows_when_stopped_by(string stopper)
    {
        await using var app = await Opened("Age");
        var drum = app.Visible<DrumColumn>().Single();
        var start = app.PointOn(drum, 0.5, 0.8);

        app.Window.MouseDown(start, MouseButton.Left);
        for (var move = 1; move <= 4; move++)
        {
            // A step between the moves spreads them over time, which gives the drum a speed to
            // coast with when it is let go.
            await app.Step();
            app.Window.MouseMove(start - new Vector(0, move * 40), RawInputModifiers.LeftMouseButton);
        }
        app.Window.MouseUp(start - new Vector(0, 160), MouseButton.Left);
        var letGoAt = drum.SelectedIndex;
        await app.Advance(0.2);
        // Read just before the stopping press, after 0.2 seconds of coasting. The two seconds that
        // follow would expose a drum that ran on.
        var shown = drum.SelectedIndex;
        var place = stopper switch
        {
            "a finger" => start,
            "Done" => app.PointOn(app.Button(stopper), 0.5, 0.5),
            _ => app.PointOn(app.Button(stopper), 0.5, 0.1),
        };
        app.Window.MouseDown(place, MouseButton.Left);
        app.Window.MouseUp(place, MouseButton.Left);
        await app.Advance(2);

        Assert.True(shown > letGoAt + 3);
        Assert.Equal(drum.TextAt(shown), app.Screen<CameraInputSceneController>().ageText.Text);
        Assert.Equal(stopper == "a finger", app.Shows("Done"));
    }

    [AvaloniaFact]
    public async Task The_keyboard_alone_sets_both_columns_and_returns_to_the_row()
    {
        await using var app = await Opened("Weight");
        var screen = app.Screen<CameraInputSceneController>();

        // The last step is still under way when the sheet closes.
        foreach (var key in new[] { PhysicalKey.PageDown, PhysicalKey.ArrowRight, PhysicalKey.ArrowDown, PhysicalKey.Enter })
            await app.Press(key);

        Assert.Equal("70.1 kg", screen.weightKgText.Text);
        Assert.True(screen.weightKgEditButton.IsFocused);
        Assert.False(app.Shows("Done"));
    }

    /// <summary>
    /// The caller owns the returned app and has to dispose of it. The pause of 0.2 seconds lets the
    /// sheet finish opening before it is touched.
    /// </summary>
    private static async Task<TestApp> Opened(string row)
    {
        var app = await TestApp.SignedIn(at: "CameraInputScene");
        await app.Click(row);
        await app.Advance(0.2);
        return app;
    }
}
