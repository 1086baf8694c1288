namespace Zelvanto.Platform;

/// <summary>The user's language, as far as an app with Japanese and English texts must tell it.</summary>
public enum SystemLanguage
{
    English,
    Japanese,
    Other,
}
