/*
 * Stores addresses instead of opening them, so the test reads what the app asked for and calls a
 * tab's OnClosed itself.
 */
using Zelvanto.Platform.Web;

namespace Zelvanto.Tests.Support;

/// <summary>Remembers the addresses that the app opens.</summary>
public sealed class RecordingBrowser : IBrowser
{
    public event Action<string>? OpenFailed;

    public bool IsCustomTabAvailable { get; set; } = true;

    public bool HasOpener { get; set; } = true;

    public List<string> Opened { get; } = [];

    public List<(string Address, Action? OnClosed)> Tabs { get; } = [];

    /// <summary>The embedded page made last.</summary>
    public RecordingPage? Page { get; private set; }

    public void OpenUrl(string address)
    {
        // Without an opener the address goes to OpenFailed and is not listed in Opened.
        if (HasOpener)
            Opened.Add(address);
        else
            OpenFailed?.Invoke(address);
    }

    public void OpenCustomTab(string address, Action? onClosed = null) => Tabs.Add((address, onClosed));

    /// <summary>
    /// A second call replaces Page, so a test that needs the earlier page must keep it.
    /// </summary>
    public IWebPage CreatePage() => Page = new RecordingPage();
}
