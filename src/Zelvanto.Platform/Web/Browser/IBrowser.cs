using Avalonia.Controls;

namespace Zelvanto.Platform.Web;

/// <summary>The three ways to show a web page: the system's opener, a custom tab and an embedded view.</summary>
public interface IBrowser
{
    /// <summary>The system found no program for an address, or the program failed. Raised on the UI thread.</summary>
    event Action<string>? OpenFailed;

    /// <summary>There is a system browser, and the app's schemes lead back from it.</summary>
    bool IsCustomTabAvailable { get; }

    /// <summary>Hands an address to the system's opener. An empty one opens nothing, a file one only a folder.</summary>
    void OpenUrl(string address);

    /// <summary><paramref name="onClosed"/> runs when the user closes the page, on systems that tell.</summary>
    void OpenCustomTab(string address, Action? onClosed = null);

    IWebPage CreatePage();
}

/// <summary>The engine behind one embedded view, with a cookie jar that starts empty. Its events arrive on the UI thread.</summary>
public interface IWebPage : IDisposable
{
    /// <summary>A navigation to a registered scheme, which is not followed.</summary>
    event Action<string>? SchemeNavigated;

    event Action? LoadStarted;

    /// <summary>A page has loaded, whatever its status code.</summary>
    event Action? LoadFinished;

    /// <summary>No page could be had; carries the reason.</summary>
    event Action<string>? LoadFailed;

    /// <summary>A native view: while visible it covers whatever the window draws in its rectangle.</summary>
    Control View { get; }

    void AddScheme(string scheme);

    /// <summary>Loads once the view exists and the cookies set so far are in its jar. An empty address clears the page.</summary>
    void Load(string address);

    Task RunScript(string script);

    void SetCookie(string baseAddress, string name, string value);

    /// <summary>Empty when there is no such cookie.</summary>
    Task<string> GetCookie(string baseAddress, string name);
}
