using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Platform;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Web;

/// <summary>A web page in a screen's layout, with its spinner and failure notice. The engine starts on first use.</summary>
public sealed partial class BrowserView : Component
{
    private const double TimeoutSeconds = 45;

    // A page that has not loaded by then is said to be slow, and may be tried again while the time-out still runs.
    private const double SlowSeconds = 10;

    private IWebPage? page;
    private IInputPane? inputPane;
    private Routines? timeout;
    private Stage stage;

    // What the log names when a load fails: the site, and whether the engine had begun to load.
    private string site = "";
    private bool hasBegun;

    public BrowserView()
    {
        InitializeComponent();

        // The theme hides the frame behind an alert, which costs the page its focus.
        frame.PropertyChanged += (_, change) =>
        {
            if (change.Property == IsVisibleProperty && frame.IsVisible)
                page?.View.Focus();
        };
    }

    public event Action<BrowserView, BrowserMessage>? MessageReceived;

    /// <summary>A page has loaded, whatever its status code.</summary>
    public event Action? PageFinished;

    private enum Stage
    {
        Empty,
        Opening,
        Showing,
        Navigating,
        Failed,
    }

    /// <summary>Stands in for a page that failed to load. The owner retries, as an address may work only once.</summary>
    public Control? FailureNotice
    {
        get => failureNotice.Child;
        set => failureNotice.Child = value;
    }

    /// <summary>Shown under the spinner of a first page that is slow to load. The owner offers another try.</summary>
    public Control? SlowNotice
    {
        get => slowNotice.Child;
        set => slowNotice.Child = value;
    }

    /// <summary>How much of the window the on-screen keyboard covers, in the window's units; the page stays above it.</summary>
    public double KeyboardHeight => inputPane is { State: InputPaneState.Open } ? inputPane.OccludedRect.Height : 0;

    private IWebPage Page => page ??= CreatePage();

    public void AddScheme(string scheme) => Page.AddScheme(scheme);

    public void SetCookie(string baseAddress, string name, string value) => Page.SetCookie(baseAddress, name, value);

    public Task<string> GetCookie(string baseAddress, string name) => Routines.Await(Page.GetCookie(baseAddress, name));

    public Task RunScript(string script) => Routines.Await(Page.RunScript(script));

    /// <summary>An empty address clears the view.</summary>
    public void Load(string address)
    {
        site = Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.Authority : "";
        Enter(address.Length == 0 ? Stage.Empty : Stage.Opening);
        (address.Length == 0 ? page : Page)?.Load(address);
    }

    protected override void OnFirstFrame()
    {
        inputPane = TopLevel.GetTopLevel(this)?.InputPane;
        inputPane?.StateChanged += StayAboveKeyboard;
    }

    protected override void OnDestroyed()
    {
        inputPane?.StateChanged -= StayAboveKeyboard;
        page?.Dispose();
    }

    private IWebPage CreatePage()
    {
        var created = Host.Browser.CreatePage();
        created.SchemeNavigated += address => MessageReceived?.Invoke(this, BrowserMessage.Parse(address));
        created.LoadStarted += OnLoadStarted;
        created.LoadFinished += OnLoadFinished;
        created.LoadFailed += OnLoadFailed;
        pageHolder.Child = created.View;
        return created;
    }

    private void OnLoadStarted()
    {
        hasBegun = true;
        if (stage == Stage.Showing)
            Enter(Stage.Navigating);
    }

    private void OnLoadFinished()
    {
        if (stage is Stage.Empty or Stage.Failed)
            return;
        Enter(Stage.Showing);
        Page.View.Focus();
        Host.Log.Debug("Page loaded");
        PageFinished?.Invoke();
    }

    private void OnLoadFailed(string reason) => Fail(reason, reason);

    // The engine says nothing of a server that takes the connection and never answers, nor of its own hold-ups.
    private void OnTimedOut() => Fail(
        "", $"no answer within {TimeoutSeconds} s; " + (hasBegun ? "the engine was loading it" : "the engine had not begun to load it"));

    private void Fail(string shown, string reason)
    {
        if (stage is Stage.Empty or Stage.Failed)
            return;
        Host.Log.Error($"The page of {site} did not load: {(reason.Length > 0 ? reason : "the engine gave no reason")}");
        failureReason.Text = shown;
        Enter(Stage.Failed);
    }

    private void Enter(Stage next)
    {
        stage = next;
        opening.IsVisible = next == Stage.Opening;
        slowNotice.IsVisible = false;
        progress.IsVisible = next == Stage.Navigating;
        failure.IsVisible = next == Stage.Failed;
        pageHolder.IsVisible = next is Stage.Showing or Stage.Navigating;

        timeout?.End();
        timeout = null;
        if (next is not (Stage.Opening or Stage.Navigating))
            return;
        timeout = Routines.Branch();
        timeout.After(TimeoutSeconds, OnTimedOut);
        if (next == Stage.Opening)
        {
            hasBegun = false;
            timeout.After(SlowSeconds, () => slowNotice.IsVisible = true);
        }
    }

    private void StayAboveKeyboard(object? sender, InputPaneStateEventArgs e)
    {
        if (TopLevel.GetTopLevel(this) is not { } window)
            return;
        var keyboardTop = window.TranslatePoint(new Point(0, window.ClientSize.Height - KeyboardHeight), this)?.Y ?? Bounds.Height;
        frame.Margin = new Thickness(0, 0, 0, Math.Clamp(Bounds.Height - keyboardTop, 0, Bounds.Height));
    }
}
