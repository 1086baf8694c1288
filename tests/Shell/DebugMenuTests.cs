/*
 * Checks that the debug menu offers the screens nothing else links to, and that it can be left and
 * reached again, using the DebugEntry behind each button to tell which screen it opens.
 */
using Avalonia.Controls;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Shell;

public class DebugMenuTests
{
    [AvaloniaFact]
    public async Task It_lists_each_unlinked_screen_once_and_the_way_back_ends_at_the_entry()
    {
        await using var app = await TestApp.SignedIn("DebugMenu");
        // Buttons without an entry yield null and are dropped by OfType. Both sides are sorted but
        // not made distinct, so a duplicate fails.
        Assert.Equal(app.Host.Screens.UnlinkedNames.Order(), app.Visible<Button>().Select(ScreenOf).OfType<string>().Order());

        await app.Click("All measurements");
        await app.UntilScreen("QREstimationHistory");
        await app.Click("Back");

        var focused = Assert.IsType<Button>(app.Window.FocusManager.GetFocusedElement());
        Assert.Equal("QREstimationHistory", ScreenOf(focused));
        // Focus alone is not enough: the entry must also be scrolled into the window.
        Assert.InRange(app.PointOn(focused, 0.5, 0.5).Y, 0, app.Window.ClientSize.Height);
    }

    [AvaloniaFact]
    public async Task An_entry_that_ends_in_the_settings_finds_the_menu_there()
    {
        await using var app = await TestApp.SignedIn("DebugMenu");

        foreach (var label in new[] { "Health setting", "Back", "Development" })
            await app.Click(label);

        Assert.Equal("DebugMenu", app.ScreenName);
    }

    private static string? ScreenOf(Button button) => (button.DataContext as DebugEntry)?.ScreenName;
}
