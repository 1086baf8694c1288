/*
 * Checks the screen where age, height and weight are entered: its defaults, the change of units,
 * what is saved and how odd input is brought into range. Values are read from the rows as
 * displayed, while EstimationClass holds what goes on to the measurement and AppDataManager what
 * is stored. "Next" passes the values on, whereas the back arrow leaves the stored ones alone.
 * Restart reopens the screen to show what was kept.
 */
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Input;
using Zelvanto.Api;
using Zelvanto.Capture;
using Zelvanto.MeasureUnitConvert;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Widgets;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Capture;

public class InputScreenTests
{
    private const string Input = "CameraInputScene";

    [AvaloniaFact]
    public async Task The_first_run_offers_the_defaults_and_drops_old_photos()
    {
        // An old photo is put in place beforehand; without it the check for null below would prove
        // nothing.
        await using var app = await TestApp.SignedIn(at: Input, arrange: _ => EstimationClass.FrontImage = new PixelImage(1, 1));

        Assert.Equal(["30", "160 cm", "60 kg"], Values(app));
        Assert.Null(EstimationClass.FrontImage);

        await app.Click("Next");

        Assert.Equal("CameraSelectScene", app.ScreenName);
        Assert.Equal((30, 160, 60, "male"), (EstimationClass.Age, EstimationClass.Height, EstimationClass.Weight, EstimationClass.Gender));
        Assert.Contains(app.Analytics, line => line.Contains("height") && line.Contains("160"));
    }

    [AvaloniaFact]
    public async Task Imperial_values_are_converted_for_the_measurement_and_saved_beside_the_metric_ones()
    {
        await using var app = await TestApp.SignedIn(at: Input);
        await app.Click("Female");
        await app.Click("ft / lbs");
        // 160 cm are 62.99 inches, shown as 5 ft 3 in, and 60 kg are 132.28 lbs, shown as 132.3.
        Assert.Equal(["30", "5 ' 3 \"", "132.3 lbs"], Values(app));

        await app.Click("Height");
        await app.Press(PhysicalKey.End);
        await app.Click("Done");
        await app.Click("Next");

        // End turns just the feet, to 7, and the 3 inches stay: 87 × 2.54 = 220.98. The weight is
        // converted back from the 132.3 lbs on show, hence not exactly 60.
        Assert.Equal(220.98, EstimationClass.Height, precision: 3);
        Assert.Equal(60.011, EstimationClass.Weight, precision: 3);

        await app.Restart(at: Input);
        Assert.Equal(["30", "7 ' 3 \"", "132.3 lbs"], Values(app));
        Assert.Equal("WomanOnButtonEn", ((Sprite)((ChoiceButton)app.Button("Female")).Face!).Name);
        await app.Click("cm / kg");
        Assert.Equal(["30", "160 cm", "60 kg"], Values(app));
    }

    [AvaloniaFact]
    public async Task Leaving_by_the_back_arrow_saves_no_value()
    {
        await using var app = await TestApp.SignedIn(at: Input, arrange: _ => AppDataManager.SetUserAge(41));
        await app.Click("Age");
        await app.Press(PhysicalKey.ArrowDown);
        await app.Press(PhysicalKey.Escape);
        // Escape closes the sheet but keeps the turned value on the screen; the stored age is
        // still 41 after leaving.
        Assert.Equal("42", Values(app)[0]);

        await app.Click("Back");

        Assert.Equal((ChangeSceneUtil.SCENE_NAME_HOME, 41), (app.ScreenName, AppDataManager.GetUserAge()));
    }

    /// <summary>
    /// The rows cover a value already on the drum, one between two entries (160.97 becomes 161) and
    /// one beyond the ends (12 becomes 100, 9000 becomes 440).
    /// </summary>
    [AvaloniaTheory]
    [InlineData(160.7, 132.29999f, "160.7 cm", "132.3 lbs")]
    [InlineData(160.97, 131.96f, "161 cm", "132 lbs")]
    [InlineData(12, 9000f, "100 cm", "440 lbs")]
    public async Task A_saved_value_is_brought_to_the_nearest_on_its_drum(double cm, float pounds, string height, string weight)
    {
        await using var app = await TestApp.SignedIn(at: Input, arrange: _ =>
        {
            AppDataManager.SetUseHeight(cm);
            AppDataManager.SetUsePound(new Pound(pounds));
        });

        var screen = app.Screen<CameraInputSceneController>();
        Assert.Equal((height, weight), (screen.heightCmText.Text, screen.weightLbText.Text));
    }

    /// <summary>
    /// Letters are dropped and the rest is cut, not rounded: 172.59 gives 172.5. Two points make
    /// "1.2." no valid double, so it yields 0, while the whole-number reading yields 12.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("a17x2.59cm", 172.5, 172)]
    [InlineData("", 0, 0)]
    [InlineData("1.2.", 0, 12)]
    public void Typed_text_is_cut_down_to_a_number(string typed, double asDouble, int asInt)
    {
        Assert.Equal(asDouble, CameraInputSceneController.GetDouble(new TextBox { Text = typed }));
        Assert.Equal(asInt, CameraInputSceneController.GetInt(new TextBox { Text = typed }));
    }

    /// <summary>
    /// Lists the rows in the order in which they are found, so index 0 is the age. The text comes
    /// from the status given to assistive technology.
    /// </summary>
    private static string[] Values(TestApp app) =>
        [.. app.Visible<Button>().Where(row => row.Classes.Contains("value")).Select(row => AutomationProperties.GetItemStatus(row)!)];
}
