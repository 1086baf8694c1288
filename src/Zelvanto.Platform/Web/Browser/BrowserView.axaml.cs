using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Platform;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Web;

/// <summary>A web page in a screen's layout, with its spinner and failure notice. The engine starts on first use.</summary>
public sealed partial class BrowserView : Component
{
    private const double TimeoutSeconds = 45;

    private IWebPage? page;
    private IInputPane? inputPane;
    private Routines? timeout;
    private Stage stage;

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

    private void OnLoadFailed(string reason)
    {
        if (stage is Stage.Empty or Stage.Failed)
            return;
        Host.Log.Error("The page did not load: " + reason);
        failureReason.Text = reason;
        Enter(Stage.Failed);
    }

    private void Enter(Stage next)
    {
        stage = next;
        spinner.IsVisible = next == Stage.Opening;
        progress.IsVisible = next == Stage.Navigating;
        failure.IsVisible = next == Stage.Failed;
        pageHolder.IsVisible = next is Stage.Showing or Stage.Navigating;

        timeout?.End();
        timeout = next is Stage.Opening or Stage.Navigating ? Routines.Branch() : null;
        timeout?.After(TimeoutSeconds, () => OnLoadFailed(""));
    }

    private void StayAboveKeyboard(object? sender, InputPaneStateEventArgs e)
    {
        if (TopLevel.GetTopLevel(this) is not { } window)
            return;
        var keyboardTop = window.TranslatePoint(new Point(0, window.ClientSize.Height - KeyboardHeight), this)?.Y ?? Bounds.Height;
        frame.Margin = new Thickness(0, 0, 0, Math.Clamp(Bounds.Height - keyboardTop, 0, Bounds.Height));
    }
}
