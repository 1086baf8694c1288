using System.ComponentModel;
using System.Diagnostics;
using Avalonia.Threading;

namespace Zelvanto.Platform.Web;

/// <summary>The desktop's browsers: the user's own serves as opener and custom tab, WebKitGTK as the embedded view.</summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly Log log;
    private readonly Task<bool> leadsBack;

    public SystemBrowser(Log log, IReadOnlyList<string> appSchemes)
    {
        this.log = log;
        leadsBack = Task.Run(() => LeadsBack(appSchemes));
    }

    public event Action<string>? OpenFailed;

    /// <summary>False also for the first moments of a run, while the desktop is being asked.</summary>
    public bool IsCustomTabAvailable => leadsBack is { IsCompletedSuccessfully: true, Result: true };

    public void OpenUrl(string address)
    {
        // The opener would take anything else for an option or a file to run. A folder it shows.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (!uri.IsFile || Directory.Exists(uri.LocalPath)))
            _ = Task.Run(() => Open(address.Trim()));
    }

    /// <summary>A desktop does not tell when a tab is closed, so <paramref name="onClosed"/> never runs.</summary>
    public void OpenCustomTab(string address, Action? onClosed = null) => OpenUrl(address);

    public IWebPage CreatePage() => WebKitPage.IsInstalled ? new WebKitPage(log) : new MissingPage("WebKitGTK is not installed");

    private async Task Open(string address)
    {
        // A failing opener prints the whole address, secrets included. A pipe of ours would break under a browser that outlives us.
        var command = OperatingSystem.IsLinux()
            ? new ProcessStartInfo("sh", ["-c", """exec xdg-open "$1" >/dev/null 2>&1""", "sh", address])
            : new ProcessStartInfo(address) { UseShellExecute = true };
        try
        {
            using var opener = Process.Start(command);
            if (opener is null)
                return;
            await opener.WaitForExitAsync();
            if (opener.ExitCode != 0)
                Report(address, $"it ended with code {opener.ExitCode}");
        }
        catch (Win32Exception failure)
        {
            Report(address, failure.Message);
        }
    }

    private void Report(string address, string reason)
    {
        log.Error("The opener failed: " + reason);
        Dispatcher.UIThread.Post(() => OpenFailed?.Invoke(address));
    }

    private async Task<bool> LeadsBack(IReadOnlyList<string> appSchemes)
    {
        foreach (var scheme in appSchemes)
        {
            if (!await HasHandler(scheme))
                return false;
        }
        return Environment.GetEnvironmentVariable("BROWSER") is { Length: > 0 } || await HasHandler(Uri.UriSchemeHttps);
    }

    private async Task<bool> HasHandler(string scheme)
    {
        try
        {
            using var query = Process.Start(new ProcessStartInfo("xdg-mime", ["query", "default", "x-scheme-handler/" + scheme])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            return !string.IsNullOrWhiteSpace(await query.StandardOutput.ReadToEndAsync());
        }
        catch (Win32Exception failure)
        {
            log.Debug("The desktop cannot be asked for its link handlers: " + failure.Message);
            return false;
        }
    }
}
