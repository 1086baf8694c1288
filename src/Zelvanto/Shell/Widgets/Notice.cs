/*
 * Shows a state of a screen through three styled properties and the content inherited from
 * ContentControl, which carries the way on. Styles and bindings work on the registered properties;
 * the plain ones only pass through GetValue and SetValue, so logic put in a setter would be
 * skipped whenever Avalonia sets the value itself.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Shell;

/// <summary>An empty, failed or finished state: icon, title, message, and the way on as its content.</summary>
public class Notice : ContentControl
{
    public static readonly StyledProperty<Geometry?> IconProperty = AvaloniaProperty.Register<Notice, Geometry?>(nameof(Icon));

    public static readonly StyledProperty<string?> TitleProperty = AvaloniaProperty.Register<Notice, string?>(nameof(Title));

    public static readonly StyledProperty<string?> MessageProperty = AvaloniaProperty.Register<Notice, string?>(nameof(Message));

    public Geometry? Icon
    {
        get => GetValue(IconProperty);
        set => SetValue(IconProperty, value);
    }

    public string? Title
    {
        get => GetValue(TitleProperty);
        set => SetValue(TitleProperty, value);
    }

    public string? Message
    {
        get => GetValue(MessageProperty);
        set => SetValue(MessageProperty, value);
    }
}
