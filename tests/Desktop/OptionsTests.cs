/*
 * Calls Options.Parse with a callback in the place of the program, so that the options handed
 * over, the exit code and the error text can be compared. The callback copies the options into a
 * local variable, which stays null if no run takes place.
 */
using System.Globalization;
using Zelvanto.Desktop;
using Zelvanto.Platform;

namespace Zelvanto.Tests.Desktop;

public class OptionsTests
{
    [Fact]
    public void Every_option_reaches_the_run()
    {
        Options? parsed = null;
        var arguments = "--lang ja --data d --screen NetworkError --camera simulated --verbose x://y?qr=1".Split();

        Options.Parse(arguments, TextWriter.Null, options =>
        {
            parsed = options;
            return 0;
        });

        Assert.Equal(
            new Options(SystemLanguage.Japanese, "Japanese", "d", "NetworkError", CameraChoice.Simulated, true, "x://y?qr=1"), parsed);
    }

    [Theory]
    [InlineData("de-DE", SystemLanguage.Other, "German")]
    [InlineData("en-GB", SystemLanguage.English, "English")]
    [InlineData("", SystemLanguage.English, "English")]
    public void Without_an_option_the_language_and_its_name_are_the_systems(string culture, SystemLanguage language, string name)
    {
        var systems = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
        Options? parsed = null;

        // The UI culture outlives the call to Parse, so it is put back even when Parse throws.
        // Otherwise code that runs afterwards could see this test's language.
        try
        {
            Options.Parse([], TextWriter.Null, options =>
            {
                parsed = options;
                return 0;
            });
        }
        finally
        {
            CultureInfo.CurrentUICulture = systems;
        }

        Assert.Equal((language, name), (parsed!.Language, parsed.LanguageName));
    }

    [Theory]
    [InlineData("--colour", "--colour")]
    [InlineData("--lang fr", "fr")]
    [InlineData("--screen Nowhere", "Nowhere")]
    [InlineData("--data", "--data")]
    public void A_wrong_option_gets_one_line_and_no_run(string arguments, string named)
    {
        var errors = new StringWriter();

        var exitCode = Options.Parse(arguments.Split(), errors, _ => 0);

        Assert.Equal(Options.UsageError, exitCode);
        // Assert.Single hands on the only line, so this checks both the number of lines and that
        // the line names the culprit. The line's own ending would leave an empty piece, hence
        // RemoveEmptyEntries.
        Assert.Contains(named, Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
