/*
 * Keeps callers working without an engine: scripts and cookies complete at once with no effect,
 * and a load reports the constructor's reason.
 */
using Avalonia.Controls;

namespace Zelvanto.Platform.Web;

/// <summary>The page of a system without a browser engine: every load fails.</summary>
internal sealed class MissingPage(string reason) : IWebPage
{
    public event Action<string>? LoadFailed;

    public event Action<string>? SchemeNavigated { add { } remove { } }

    public event Action? LoadStarted { add { } remove { } }

    public event Action? LoadFinished { add { } remove { } }

    public Control View { get; } = new();

    public void AddScheme(string scheme)
    {
    }

    public void Load(string address)
    {
        // Raised before Load returns, so the caller must be subscribed and have its state set
        // first, as BrowserView does by entering Opening beforehand.
        if (address.Length > 0)
            LoadFailed?.Invoke(reason);
    }

    public Task RunScript(string script) => Task.CompletedTask;

    public void SetCookie(string baseAddress, string name, string value)
    {
    }

    public Task<string> GetCookie(string baseAddress, string name) => Task.FromResult("");

    public void Dispose()
    {
    }
}
