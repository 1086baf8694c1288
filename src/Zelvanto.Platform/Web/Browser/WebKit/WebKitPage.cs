using System.Runtime.InteropServices;
using Avalonia.Controls;
using Avalonia.Platform;
using Avalonia.Threading;
using Avalonia.X11.Interop;
using static Zelvanto.Platform.Web.Native;

namespace Zelvanto.Platform.Web;

/// <summary>A page on WebKitGTK. The package only hosts it: its events can neither stop a navigation nor tell a failed load.</summary>
internal sealed class WebKitPage : IWebPage
{
    private const string BlankPage = "about:blank";

    // A page is laid out as on a phone and grows with the window, like the screen around it.
    private const double PhoneWidth = 420;

    private const int NavigationDecision = 0;
    private const int StartedEvent = 0;
    private const int FinishedEvent = 3;
    private const int InterruptedByPolicyError = 102;
    private const int CancelledError = 302;
    private const int ExceededMemoryLimit = 1;
    private const int TerminatedByApi = 2;

    private static readonly string[] WebSchemes = ["http", "https", "about", "blob", "data"];

    private readonly Log log;
    private readonly NativeWebView view = new() { AdapterPreference = [WebViewAdapterType.WebKitGtk] };
    private readonly HashSet<string> schemes = new(StringComparer.OrdinalIgnoreCase);
    private readonly TaskCompletionSource<IGtkWebViewPlatformHandle> created = new();
    private Task lastStep = Task.CompletedTask;
    private bool isDisposed;

    // WebKit reports "finished" after a failure too, and after a load that the next one replaced. Belong to GTK's thread.
    private bool hasFailed;
    private bool isSuperseded;

    public WebKitPage(Log log)
    {
        this.log = log;
        view.EnvironmentRequested += (_, e) => (e as GtkWebViewEnvironmentRequestedEventArgs)?.EphemeralDataManager = true;
        view.AdapterCreated += (_, e) => created.TrySetResult((IGtkWebViewPlatformHandle)e.TryGetPlatformHandle()!);

        var keyboard = new WebKitKeyboard(view);
        Queue(webView =>
        {
            // The package never lets go of the context it made for this view, which would leave a network process behind.
            g_object_unref(webkit_web_view_get_context(webView));
            Listen(webView);
            keyboard.Listen(webView);
        });
    }

    private delegate int PolicySignal(nint webView, nint decision, int kind);

    private delegate void LoadSignal(nint webView, int loadEvent);

    private delegate int FailureSignal(nint webView, int loadEvent, nint address, in GError error);

    private delegate void PlainSignal(nint webView);

    private delegate void TerminationSignal(nint webView, int reason);

    public event Action<string>? SchemeNavigated;

    public event Action? LoadStarted;

    public event Action? LoadFinished;

    public event Action<string>? LoadFailed;

    // By our own name for the library: the package would settle for an older one, which our calls cannot reach.
    public static bool IsInstalled => OperatingSystem.IsLinux() && NativeLibrary.TryLoad(WebKit, out _);

    public Control View => view;

    public void AddScheme(string scheme) => schemes.Add(scheme);

    public void Load(string address) => Queue(webView => webkit_web_view_load_uri(webView, address.Length > 0 ? address : BlankPage));

    public async Task RunScript(string script)
    {
        try
        {
            await view.InvokeScript(script);
        }
        catch (Exception failure)
        {
            // A page may go away, or forbid scripts, at any time; the package throws plain exceptions for both.
            log.Error("A script did not run: " + failure.Message);
        }
    }

    public void SetCookie(string baseAddress, string name, string value) =>
        Queue(webView => WebKitCookies.Set(webView, new Uri(baseAddress), name, value), fallback: false);

    public Task<string> GetCookie(string baseAddress, string name) =>
        Queue(webView => WebKitCookies.Get(webView, new Uri(baseAddress), name), fallback: "");

    /// <summary>Ends the events. The native view goes when <see cref="View"/> leaves its window.</summary>
    public void Dispose() => isDisposed = true;

    private void Queue(Action<nint> step) => Queue(
        webView =>
        {
            step(webView);
            return Task.FromResult(true);
        },
        fallback: false);

    /// <summary>Steps run on GTK's thread in the order asked, once the native view exists and only while it does.</summary>
    private Task<T> Queue<T>(Func<nint, Task<T>> step, T fallback)
    {
        var queued = RunAfter(lastStep);
        lastStep = queued;
        return queued;

        async Task<T> RunAfter(Task previous)
        {
            await previous;
            var handle = await created.Task;
            try
            {
                return await await GtkInteropHelper.RunOnGlibThread(
                    () => handle.WebKitWebView == 0 ? Task.FromResult(fallback) : step(handle.WebKitWebView));
            }
            catch (Exception failure)
            {
                log.Failure(failure);
                return fallback;
            }
        }
    }

    private void Listen(nint webView)
    {
        GtkThread.Connect<PolicySignal>(webView, "decide-policy", DecidePolicy);
        GtkThread.Connect<LoadSignal>(webView, "load-changed", OnLoadChanged);
        GtkThread.Connect<FailureSignal>(webView, "load-failed", OnLoadFailed);
        GtkThread.Connect<TerminationSignal>(webView, "web-process-terminated", (_, reason) => Raise(() => LoadFailed?.Invoke(reason switch
        {
            ExceededMemoryLimit => "The web process ran out of memory",
            TerminatedByApi => "The web process was ended",
            _ => "The web process crashed",
        })));
        GtkThread.Connect<PlainSignal>(webView, "size-allocate", FitZoom);
        FitZoom(webView);
    }

    private static void FitZoom(nint webView) =>
        webkit_web_view_set_zoom_level(webView, gtk_widget_get_allocated_width(webView) / PhoneWidth);

    private int DecidePolicy(nint webView, nint decision, int kind)
    {
        if (kind != NavigationDecision)
            return 0;
        var request = webkit_navigation_action_get_request(webkit_navigation_policy_decision_get_navigation_action(decision));
        var address = Text(webkit_uri_request_get_uri(request));
        var scheme = address.Split(':')[0];
        if (WebSchemes.Contains(scheme))
            return 0;

        // Also a scheme that nobody registered: following it would replace the page by an error.
        webkit_policy_decision_ignore(decision);
        Raise(() =>
        {
            if (schemes.Contains(scheme))
                SchemeNavigated?.Invoke(address);
        });
        return 1;
    }

    // The view's address is already the next one's when a replaced load finishes, so that finish would pass for the next.
    private void OnLoadChanged(nint webView, int loadEvent)
    {
        if (loadEvent == StartedEvent)
            Raise(() => LoadStarted?.Invoke());
        else if (loadEvent == FinishedEvent && !hasFailed && !isSuperseded && Text(webkit_web_view_get_uri(webView)) != BlankPage)
            Raise(() => LoadFinished?.Invoke());
        hasFailed = isSuperseded = false;
    }

    // A load that was stopped is no failure: a navigation that the app took over leaves the page before it standing, and a
    // load that the next one replaced has the next one to report.
    private int OnLoadFailed(nint webView, int loadEvent, nint address, in GError error)
    {
        isSuperseded = error.Code == CancelledError;
        hasFailed = error.Code is not (InterruptedByPolicyError or CancelledError);
        var reason = Text(error.Message);
        log.Debug($"The engine stopped a load ({error.Code}): {reason}");
        if (hasFailed)
            Raise(() => LoadFailed?.Invoke(reason));
        return 1;
    }

    private void Raise(Action notify) => Dispatcher.UIThread.Post(() =>
    {
        if (!isDisposed)
            notify();
    });
}
