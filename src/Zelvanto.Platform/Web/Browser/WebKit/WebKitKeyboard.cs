using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Threading;
using static Zelvanto.Platform.Web.Native;

namespace Zelvanto.Platform.Web;

/// <summary>Moves X11's input focus with Avalonia's. Without this a page gets keys only while the pointer is over it.</summary>
internal sealed class WebKitKeyboard
{
    private const int VisibilityEvents = 1 << 17;
    private const int RevertToParent = 2;
    private const int TabBackward = 1;
    private const uint EscapeKey = 0xff1b;

    private readonly NativeWebView view;
    private Window? window;

    public WebKitKeyboard(NativeWebView view)
    {
        this.view = view;
        view.GotFocus += Follow;
        view.LostFocus += Follow;
        view.AttachedToVisualTree += (_, _) =>
        {
            window = TopLevel.GetTopLevel(view) as Window;
            window?.Activated += Follow;
        };
        view.DetachedFromVisualTree += (_, _) => window?.Activated -= Follow;
    }

    private delegate int EventSignal(nint widget, nint gdkEvent);

    private delegate int FocusSignal(nint widget, int direction);

    /// <summary>For GTK's thread.</summary>
    public void Listen(nint webView)
    {
        var frame = gtk_widget_get_toplevel(webView);

        // A window can take the focus only once it shows, and a window manager takes it back on each click.
        gtk_widget_add_events(frame, VisibilityEvents);
        GtkThread.Connect<EventSignal>(frame, "visibility-notify-event", (_, _) => Post(Follow, isHandled: false));
        GtkThread.Connect<EventSignal>(webView, "button-press-event", (_, _) => Post(Follow, isHandled: false));

        // The ways out of the page: Tab past either end, and Escape.
        GtkThread.Connect<FocusSignal>(frame, "focus", (_, direction) => Post(() => TabOut(direction), isHandled: true));
        GtkThread.Connect<EventSignal>(frame, "key-press-event", (_, key) => IsEscape(key) ? Post(PassEscape, isHandled: true) : 0);
    }

    private static bool IsEscape(nint keyEvent) => gdk_event_get_keyval(keyEvent, out var key) != 0 && key == EscapeKey;

    private static int Post(Action action, bool isHandled)
    {
        Dispatcher.UIThread.Post(action);
        return isHandled ? 1 : 0;
    }

    /// <summary>Only from the one window to the other, so that the focus is never taken from an alert or another program.</summary>
    private static void MoveFocus(nint from, nint to)
    {
        var display = gdk_display_get_default();
        var connection = gdk_x11_display_get_xdisplay(display);
        gdk_x11_display_error_trap_push(display);
        _ = XGetInputFocus(connection, out var focused, out _);
        if (focused == from)
            _ = XSetInputFocus(connection, to, RevertToParent, time: 0);
        gdk_x11_display_error_trap_pop_ignored(display);
    }

    private void Follow(object? sender, EventArgs e) => Follow();

    private void Follow()
    {
        if (window?.TryGetPlatformHandle()?.Handle is not { } outer || view.TryGetPlatformHandle()?.Handle is not { } inner)
            return;
        var (from, to) = view.IsFocused ? (outer, inner) : (inner, outer);
        _ = GtkThread.Run(() => MoveFocus(from, to));
    }

    private void TabOut(int direction)
    {
        if (view.IsFocused)
            window?.FocusManager.TryMoveFocus(direction == TabBackward ? NavigationDirection.Previous : NavigationDirection.Next);
    }

    private void PassEscape() => view.RaiseEvent(new KeyEventArgs { RoutedEvent = InputElement.KeyDownEvent, Key = Key.Escape });
}
