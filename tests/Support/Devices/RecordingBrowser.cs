using Zelvanto.Platform.Web;

namespace Zelvanto.Tests.Support;

/// <summary>Remembers the addresses that the app opens.</summary>
public sealed class RecordingBrowser : IBrowser
{
    public bool IsCustomTabAvailable { get; set; } = true;

    public List<string> Opened { get; } = [];

    public List<(string Address, Action? OnClosed)> Tabs { get; } = [];

    public void OpenUrl(string address) => Opened.Add(address);

    public void OpenCustomTab(string address, Action? onClosed = null) => Tabs.Add((address, onClosed));

    public IWebPage CreatePage() => throw new NotSupportedException();
}
