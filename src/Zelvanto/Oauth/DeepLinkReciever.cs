using Avalonia.Controls;
using Avalonia.LogicalTree;

namespace Zelvanto.Oauth;

/// <summary>Hands its screen the address that brought the app forward, again on each return to the foreground.</summary>
public sealed class DeepLinkReciever : Component
{
    public event Action<string>? OnRecieveDeepLink;

    /// <summary>The active screen's receiver; one is added to its layout if it has none.</summary>
    public static DeepLinkReciever SetReciever()
    {
        var parts = AppHost.Current.Screens.Active!.GetLogicalDescendants().ToArray();
        if (parts.OfType<DeepLinkReciever>().FirstOrDefault() is { } present)
            return present;

        var added = new DeepLinkReciever { Name = "Reciever", IsVisible = false };

        // In front, because a dock panel gives its last child the remaining room.
        parts.OfType<Panel>().First().Children.Insert(0, added);
        return added;
    }

    public void URLOpened(string url) => OnRecieveDeepLink?.Invoke(Uri.UnescapeDataString(url));

    /// <summary>An older entry for the system's message, which <see cref="URLOpened"/> has replaced.</summary>
    public void OnOpenURL(string url)
    {
    }

    // A desktop may deliver an address without giving the window the focus.
    protected override void OnCreated() => Host.DeepLinks.Activated += URLOpened;

    protected override void OnDestroyed() => Host.DeepLinks.Activated -= URLOpened;

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus && Host.DeepLinks.LatestAddress is { Length: > 0 } address)
            URLOpened(address);
    }
}

/// <summary>A component without behaviour; <see cref="RefreshTokenRequest"/> does the refreshing.</summary>
public sealed class Refresher : Component;
