/*
 * Checks that a first start without a signed-in user leads to the intro, and that its pages turn
 * one at a time.
 */
using Zelvanto.Shell;

namespace Zelvanto.Tests.Shell;

public class IntroTests
{
    [AvaloniaFact]
    public async Task A_first_start_shows_the_intro_after_two_seconds_and_drops_presses_while_a_page_turns()
    {
        await using var app = new TestApp();
        await app.Launch();
        Assert.Equal(2, await app.UntilScreen("ZelvantoTutorial"), tolerance: 0.1);

        await app.Click("Track");
        // Comes while the page is still turning and must be ignored, so a second later Track's
        // page is at rest.
        await app.Click("Share");
        await app.Advance(1);

        Assert.True(app.Shows("Watch your shape change"));
        Assert.False(app.Shows("Two photos are all it takes"));
        Assert.Single(app.Visible<IntroPicture>(), picture => picture is { X: 540, Angle: 0, PanelScale: 1 });
    }
}
