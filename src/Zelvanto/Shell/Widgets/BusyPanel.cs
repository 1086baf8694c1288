using Avalonia;
using Avalonia.Controls.Primitives;

namespace Zelvanto.Shell;

/// <summary>Covers its area with a spinner and a line that says what is being waited for.</summary>
public sealed class BusyPanel : TemplatedControl
{
    public static readonly StyledProperty<string?> TextProperty = AvaloniaProperty.Register<BusyPanel, string?>(nameof(Text));

    public string? Text
    {
        get => GetValue(TextProperty);
        set => SetValue(TextProperty, value);
    }
}
