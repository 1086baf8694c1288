using Avalonia.Controls;

namespace Zelvanto.Account;

/// <summary>The cross above a web page. Escape presses it too.</summary>
public sealed class WebViewCloseButton : IconButton
{
    public WebViewCloseButton()
        : base("Icon.Close", DetectLanguage.Choose("閉じる", "Close")) => IsCancel = true;

    /// <summary>What <see cref="CloseButton"/> puts away.</summary>
    [ResolveByName]
    public Control? close { get; set; }

    public void CloseButton() => close?.IsVisible = false;
}
