/*
 * Picks a culture by the system language, makes it the current one and loads the body region names
 * from the text resource for that culture. Init ties these steps together; until it has run, the
 * list of names is empty.
 */
using System.Globalization;

namespace Zelvanto.Language;

/// <summary>Fixes the process culture and holds the names of the body regions in it.</summary>
public sealed class LanguageService
{
    private readonly Dictionary<SystemLanguage, string> cultureLookupTable = new()
    {
        [SystemLanguage.English] = "en-US",
        [SystemLanguage.Japanese] = "ja-JP",
    };

    private string[] bodyPartsNameList = [];

    public IReadOnlyList<string> BodyPartsNameList => bodyPartsNameList;

    public static SystemLanguage GetCurrentSystemLanguage() => AppHost.Current.Language;

    public static string GetCurrentDateTimeFormat() => DetectLanguage.IsEnglish() ? DateText.MonthFirst : DateText.YearFirst;

    public static CultureInfo GetSpecifiedCultureInfo(string cultureName) => new(cultureName);

    /// <summary>Also makes that culture the one of the process.</summary>
    public CultureInfo GetCurrentCultureInfo()
    {
        // A system language missing from the table falls back to "en-US".
        var name = cultureLookupTable.GetValueOrDefault(GetCurrentSystemLanguage(), "en-US");
        return CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = new CultureInfo(name);
    }

    public LanguageService Init() => Init(GetCurrentCultureInfo());

    /// <summary>
    /// Loads the names for the given culture but leaves the process culture alone.
    /// </summary>
    public LanguageService Init(CultureInfo cultureInfo)
    {
        InitBodyPartsNameList(cultureInfo);
        return this;
    }

    /// <summary>
    /// The name is lowered to match the resource, so "ja-JP" reads "bodyparts-ja-jp".
    /// </summary>
    public void InitBodyPartsNameList(CultureInfo cultureInfo) =>
        bodyPartsNameList = TextResources.Lines("i18n/Text/bodyparts-" + cultureInfo.Name.ToLowerInvariant());
}
