/*
 * Checks that a new unit and date format reach the result screens without a restart. One run
 * visits all the screens with the first settings, changes both on the settings screen, and visits
 * them again. Expect loads a screen and waits for its texts.
 */
using System.Text.RegularExpressions;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Results;

public partial class UnitAndDateTests
{
    // Each result screen, with the end of one of its length texts in either unit; the lists show no lengths.
    private static readonly (string Screen, string Metric, string Imperial)[] Screens =
    [
        ("ModelDisplay", " cm", " \""),
        ("EstimationDetailAll", " cm", " \""),
        ("QREstimatinonScene", " cm", " \""),
        ("EstimationGraph", "cm", "inch"),
        ("EstimationHistory", "", ""),
        ("QRHistoryScene", "", ""),
        ("QREstimationHistory", "", ""),
    ];

    [AvaloniaFact]
    public async Task A_changed_unit_and_date_format_show_on_every_result_screen_within_the_run()
    {
        await using var app = await TestApp.SignedIn(setup: TestSetup.NewAccount);
        // Today is the 15th of June 2026, so an age of one day gives the 14th, the date looked for
        // on each screen.
        app.Sandbox.Account(SandboxAccount.New).AddEstimation(age: TimeSpan.FromDays(1));
        foreach (var (screen, metric, _) in Screens)
            await Expect(screen, "Jun 14,2026", metric);

        app.Host.Screens.Load("UnitSetting");
        await app.Step();
        await app.Click("feet");
        await app.Click("yyyymmdd");

        foreach (var (screen, _, imperial) in Screens)
        {
            await Expect(screen, "2026.06.14", imperial);
            // The new texts alone are not enough: one left in the former unit or date format must
            // fail too.
            Assert.DoesNotContain(app.Texts, FormerSettings().IsMatch);
        }

        async Task Expect(string screen, string date, string unit)
        {
            app.Host.Screens.Load(screen);
            // Waits for the screen first, so that texts of the one before cannot pass for its own.
            await app.UntilScreen(screen);
            // An empty unit fits the end of any text, so for the lists only the date counts.
            await app.Until(
                () => app.Shows(date) && app.Texts.Any(text => text.EndsWith(unit, StringComparison.Ordinal)),
                within: 10,
                what: $"{date} and{unit}");
        }
    }

    /// <summary>
    /// A text that ends in cm, or a date such as "Jun 14".
    /// </summary>
    [GeneratedRegex(@"cm$|Jun \d")]
    private static partial Regex FormerSettings();
}
