using Avalonia.Controls;

namespace Zelvanto.Language;

/// <summary>A label that never breaks its line at a space, whoever sets its text.</summary>
public sealed class ChangeSpace : TextBlock
{
    static ChangeSpace() => TextProperty.OverrideMetadata<ChangeSpace>(new(coerce: (_, text) => text?.Replace(' ', '\u00A0')));
}
