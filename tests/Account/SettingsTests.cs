using Avalonia.Controls;
using Avalonia.VisualTree;
using Zelvanto.Account;
using Zelvanto.MeasureUnitConvert;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Account;

public class SettingsTests
{
    [AvaloniaFact]
    public async Task The_menu_opens_its_links_tells_when_it_cannot_and_hides_its_unfinished_entries()
    {
        await using var app = await TestApp.SignedIn("Setting");
        Assert.False(app.Shows("Health") || app.Shows("Development"));

        foreach (var entry in new[] { "Terms and privacy", "About Zelvanto", "Contact us" })
            await app.Click(entry);
        Assert.Collection(
            app.Browser.Opened,
            address => Assert.Equal(app.Configuration.TermsSite + "/legal/legal_home.html", address),
            address => Assert.Equal(app.Configuration.WebSite + "/en/", address),
            address => Assert.StartsWith("mailto:", address));

        app.Browser.HasOpener = false;
        await app.Click("Contact us");
        var mail = (await app.AnswerAlert()).Detail;
        Assert.StartsWith($"To: {app.Configuration.SupportAddress}\nSubject: Zelvanto\n\n\n\n---------DO NOT EDIT BELOW", mail);
    }

    [AvaloniaFact]
    public async Task Units_and_date_format_start_on_their_defaults_and_are_saved_at_each_press()
    {
        await using var app = await TestApp.SignedIn("UnitSetting");
        Assert.Equal(["160.0cm / 60.0kg", "Jun 15,2026"], MarkedSamples(app));

        await app.Click("feet");
        await app.Click("yyyymmdd");
        Assert.Equal(["5' 3\" / 132.0lbs", "2026.06.15"], MarkedSamples(app));

        AppDataManager.SetUseFeetInch(new FeetInch(5, 7.5f));
        AppDataManager.SetUsePound(new Pound(150.26f));
        AppDataManager.SetUseHeight(172.34);
        await app.Restart("UnitSetting");
        Assert.Equal(["5' 7.5\" / 150.3lbs", "2026.06.15"], MarkedSamples(app));
        Assert.True(app.Shows("172.3cm / 60.0kg"));
    }

    [AvaloniaFact]
    public async Task The_health_screens_keep_their_flag_and_send_their_events_without_a_store()
    {
        await using var app = await TestApp.SignedIn("HealthInitScene");
        await app.Click("Open the health-data store");
        Assert.True(app.Shows("only on iOS"));

        await app.Click("Start saving");
        Assert.True(AppDataManager.GetIsHealthcareEnabled());
        ChangeSceneUtil.GotoSettingHealthcare();
        await app.Step();
        await app.Click("toggle");

        Assert.False(AppDataManager.GetIsHealthcareEnabled());
        Assert.Collection(
            app.Analytics.Where(line => line.Contains("\"flag\"")),
            line => Assert.Matches("\"SettingHealthcareInit\".*True", line),
            line => Assert.Matches("\"SettingHealthcare\".*True", line),
            line => Assert.Matches("\"SettingHealthcare\".*False", line));
    }

    private static IEnumerable<string?> MarkedSamples(TestApp app) =>
        from row in app.Visible<SettingUnit2LineController>()
        where row.GetVisualDescendants().OfType<Image>().Single().Source is not null
        select row.GetVisualDescendants().OfType<TextBlock>().Last().Text;
}
