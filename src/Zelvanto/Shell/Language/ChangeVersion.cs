using Avalonia.Controls;

namespace Zelvanto.Language;

/// <summary>The label that names the app's version.</summary>
public sealed class ChangeVersion : TextBlock
{
    public ChangeVersion() => Text = DetectLanguage.Choose("バージョン ", "Version ") + AppSettings.Version;
}
