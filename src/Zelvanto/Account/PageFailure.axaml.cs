using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;

namespace Zelvanto.Account;

/// <summary>Stands in the place of a web page that could not be opened, and offers another try.</summary>
public sealed partial class PageFailure : UserControl
{
    public static readonly StyledProperty<ICommand?> RetryProperty = AvaloniaProperty.Register<PageFailure, ICommand?>(nameof(Retry));

    public PageFailure() => InitializeComponent();

    public ICommand? Retry
    {
        get => GetValue(RetryProperty);
        set => SetValue(RetryProperty, value);
    }
}
