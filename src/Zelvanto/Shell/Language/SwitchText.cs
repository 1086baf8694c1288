using Avalonia.Controls;

namespace Zelvanto.Language;

/// <summary>A Japanese label that takes its English replacement, once, when it is created.</summary>
public sealed class SwitchText : TextBlock
{
    public string? replaceTextEnglish { get; set; }

    /// <summary>A label that is already created keeps its text.</summary>
    public void SetReplaceTextEnglish(string text) => replaceTextEnglish = text;

    protected override void OnInitialized()
    {
        base.OnInitialized();
        if (!string.IsNullOrEmpty(replaceTextEnglish) && !DetectLanguage.IsJapanese())
            Text = replaceTextEnglish;
    }
}
