using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;

namespace Zelvanto.Account;

/// <summary>Says what became of a web page, and offers another try.</summary>
public abstract class PageNotice : UserControl
{
    public static readonly StyledProperty<ICommand?> RetryProperty = AvaloniaProperty.Register<PageNotice, ICommand?>(nameof(Retry));

    public ICommand? Retry
    {
        get => GetValue(RetryProperty);
        set => SetValue(RetryProperty, value);
    }
}
