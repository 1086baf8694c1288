namespace Zelvanto.Language;

/// <summary>A text of a layout in both languages: <c>Text="{Tr '次へ', 'Next'}"</c>. A <c>|</c> breaks the line.</summary>
public sealed class TrExtension(string japanese, string english)
{
    public string ProvideValue() => DetectLanguage.Choose(japanese, english).Replace('|', '\n');
}
