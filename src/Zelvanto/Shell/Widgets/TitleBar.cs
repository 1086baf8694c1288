using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;

namespace Zelvanto.Shell;

/// <summary>The bar on top of a screen: back arrow, title, and its content at the right.</summary>
public sealed class TitleBar : ContentControl
{
    public static readonly StyledProperty<string?> TitleProperty = AvaloniaProperty.Register<TitleBar, string?>(nameof(Title));

    public static readonly StyledProperty<ICommand?> BackProperty = AvaloniaProperty.Register<TitleBar, ICommand?>(nameof(Back));

    public string? Title
    {
        get => GetValue(TitleProperty);
        set => SetValue(TitleProperty, value);
    }

    /// <summary>Without it there is no arrow.</summary>
    public ICommand? Back
    {
        get => GetValue(BackProperty);
        set => SetValue(BackProperty, value);
    }
}
