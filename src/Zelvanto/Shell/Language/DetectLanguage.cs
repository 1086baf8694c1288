namespace Zelvanto.Language;

/// <summary>The system language at the moment of use. Every language but Japanese gets the English texts.</summary>
public static class DetectLanguage
{
    public static bool IsJapanese() => AppHost.Current.Language == SystemLanguage.Japanese;

    public static bool IsEnglish() => AppHost.Current.Language == SystemLanguage.English;

    public static T Choose<T>(T japanese, T english) => IsJapanese() ? japanese : english;
}
