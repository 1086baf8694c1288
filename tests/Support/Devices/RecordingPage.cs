/*
 * Stores what the app asks of the page and leaves the engine's part to the test. Load only
 * announces the start; the test ends it with Finish or Fail, and plays a followed link with
 * Navigate.
 */
using Avalonia.Controls;
using Zelvanto.Platform.Web;

namespace Zelvanto.Tests.Support;

/// <summary>An embedded page whose engine is played by the test.</summary>
public sealed class RecordingPage : IWebPage
{
    private readonly HashSet<string> schemes = [];

    public event Action<string>? SchemeNavigated;

    public event Action? LoadStarted;

    public event Action? LoadFinished;

    public event Action<string>? LoadFailed;

    public Control View { get; } = new Panel();

    /// <summary>The address loaded last.</summary>
    public string Address { get; private set; } = "";

    public List<string> Scripts { get; } = [];

    public List<(string Site, string Name, string Value)> Cookies { get; } = [];

    public void Finish() => LoadFinished?.Invoke();

    public void Fail(string reason) => LoadFailed?.Invoke(reason);

    public void Navigate(string address)
    {
        if (schemes.Contains(address.Split(':')[0]))
            SchemeNavigated?.Invoke(address);
    }

    public void AddScheme(string scheme) => schemes.Add(scheme);

    public void Load(string address)
    {
        // Set before the event, so that a LoadStarted handler reads the new address.
        Address = address;
        LoadStarted?.Invoke();
    }

    public Task RunScript(string script)
    {
        Scripts.Add(script);
        return Task.CompletedTask;
    }

    public void SetCookie(string baseAddress, string name, string value) => Cookies.Add((baseAddress, name, value));

    /// <summary>
    /// The latest matching cookie wins. Without a match FindLast gives a default tuple, whose null
    /// Value becomes "".
    /// </summary>
    public Task<string> GetCookie(string baseAddress, string name) =>
        Task.FromResult(Cookies.FindLast(cookie => cookie.Site == baseAddress && cookie.Name == name).Value ?? "");

    public void Dispose() => schemes.Clear();
}
