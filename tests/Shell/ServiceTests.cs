/*
 * Checks the services behind the screens: language, error texts, sprites, delayed release, labels,
 * unit conversion and the small utilities. Tests that need MainService or the stage start a
 * signed-in app first, because they read the instance belonging to it, while the conversions and
 * set operations are plain functions tested without an app.
 */
using System.Globalization;
using Zelvanto.Language;
using Zelvanto.MeasureUnitConvert;
using Zelvanto.Platform;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Shell;

public class ServiceTests
{
    [AvaloniaTheory]
    [InlineData(SystemLanguage.English, "en-US", "Neck", "No 3D model_", "MMM dd,yyyy")]
    [InlineData(SystemLanguage.Japanese, "ja-JP", "首", "3Dモデルがありません_", "yyyy.MM.dd")]
    [InlineData(SystemLanguage.Other, "en-US", "Neck", "3Dモデルがありません_", "yyyy.MM.dd")]
    public async Task The_system_language_chooses_culture_names_messages_and_the_date_format(
        SystemLanguage language, string culture, string neck, string noModel, string dateFormat)
    {
        await using var app = await TestApp.SignedIn(setup: new TestSetup { Language = language });
        var service = MainService.Instance;

        Assert.Equal(culture, CultureInfo.DefaultThreadCurrentCulture!.Name);
        Assert.Equal((7, neck), (service.Language.BodyPartsNameList.Count, service.Language.BodyPartsNameList[1]));
        Assert.StartsWith(noModel, service.ErrorTable["403"]!.errorMessage);
        Assert.All(
            "701 702 703 704 705 801 802 901 902 903 904 999".Split(), code => Assert.True(service.ErrorTable.IsKnownErrorCode(code)));
        // Codes are matched as text, so a leading zero makes 403 unknown.
        Assert.False(service.ErrorTable.IsKnownErrorCode("0403"));
        Assert.Equal(dateFormat, AppDataManager.GetCalenderType());
    }

    [AvaloniaFact]
    public async Task Every_region_has_its_focus_point_and_an_unknown_sprite_is_an_error()
    {
        await using var app = await TestApp.SignedIn();
        var glare = MainService.Instance.CacheService.GlareLookupTable;

        Assert.Equal([0.85f, 1.58f, 1.251f, 1.298f, 1.01f, 0.698f, 0.459f], glare.Values.Select(item => item!.targetPosition.Y));
        // Same requires one shared sprite object, so GetSprite must not build a new one for each
        // call.
        Assert.Same(MainService.Instance.GetSprite("ModelDisplay", "body_icon_stomach"), glare[CameraGlarePart.Waist]!.icon);
        Assert.Throws<InvalidOperationException>(() => MainService.Instance.GetSprite("ModelDisplay", "body_icon_tail"));
    }

    [AvaloniaFact]
    public async Task The_minute_timer_releases_queued_objects_up_to_a_null()
    {
        await using var app = await TestApp.SignedIn();
        var (before, after) = (new MemoryStream(), new MemoryStream());
        // The string cannot be disposed and is passed over. The null ends the run, so the stream
        // behind it stays open, which CanRead shows.
        MainService.Instance.GCService.AddToGCQueue(["plain", before, null, after]);

        app.Clock.Advance(TimeSpan.FromMinutes(1));

        Assert.Equal((false, true), (before.CanRead, after.CanRead));
    }

    [AvaloniaFact]
    public async Task Labels_switch_language_once_and_keep_their_spaces_unbroken()
    {
        await using var app = await TestApp.SignedIn();
        var (switched, unbroken) = (new SwitchText { Text = "次へ", replaceTextEnglish = "Next" }, new ChangeSpace { Text = "A B" });

        app.Host.Screens.Stage.Children.Add(switched);
        // The label switched to Next when it joined the stage, and a replacement set afterwards no
        // longer changes it. The other label replaces its space without being on the stage.
        switched.SetReplaceTextEnglish("Later");

        Assert.Equal(("Next", "A\u00A0B"), (switched.Text, unbroken.Text));
    }

    [Fact]
    public void Units_keep_their_factors_and_precision()
    {
        // Inches are rounded to one decimal: 1000 mm is 39.37 and gives 39.4, while 825 mm is
        // 32.48 and gives 32.5.
        Assert.Equal([39.4, 5.0, 50.0, 32.5], new double[] { 1000, 127, 1270, 825 }.Select(Converter.mm2Inch));
        // 160 cm is about 5.25 feet. The whole feet are 5, and the rest is kept as inches, so
        // converting back returns 160.
        Assert.Equal(5, new FeetInch(160).feet);
        Assert.Equal(160, new FeetInch(160).convert2cm(), tolerance: 0.001);
        // Pound and Converter use slightly different factors, so 132.3 lb differs by about 0.0006
        // kg between them. The tolerances are tight enough to notice if one replaced the other.
        Assert.Equal(60.01088, new Pound(132.3f).convert2kg(), tolerance: 0.00002);
        Assert.Equal(60.01027, Converter.lb2kg(132.3), tolerance: 0.00001);
    }

    [Fact]
    public void Set_operations_compare_by_the_given_function()
    {
        string[] words = ["a", "A", "b"];

        // The function also removes duplicates within the result: a and A both remain after b is
        // excluded, but count as one, and the first spelling is kept.
        Assert.Equal(["a"], words.Except(["B"], SameLetter));
        Assert.Equal(["a"], words.Intersect(["A"], SameLetter));
        // A number without a member is refused, whereas Enum.Parse would accept it.
        Assert.Throws<ArgumentException>(() => Util.ParseEnum<ErrorType>("7"));

        static bool SameLetter(string x, string y) => x.Equals(y, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void An_enumeration_member_is_named_exactly_or_by_its_number()
    {
        Assert.Equal([ErrorType.Warning, ErrorType.Error], new[] { "Warning", "2" }.Select(Util.ParseEnum<ErrorType>));
        // Enum.Parse would trim the space and combine the comma list, so ParseEnum has to be
        // stricter than that.
        Assert.All(
            ["", "warning", " Warning", "Success,Warning"],
            text => Assert.Throws<ArgumentException>(() => Util.ParseEnum<ErrorType>(text)));
    }
}
