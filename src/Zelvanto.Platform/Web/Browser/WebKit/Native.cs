/*
 * Binds GLib, GDK, GTK, libsoup, WebKitGTK and Xlib for the signal, cookie, keyboard and page code
 * beside it. Handles pass as nint and C booleans as int, nonzero for true. Strings come back as
 * nint and go through Text, because a string return type would have the marshaller free memory
 * that the library still owns. What a caller must free differs by function.
 */
using System.Runtime.InteropServices;

namespace Zelvanto.Platform.Web;

/// <summary>The C functions that the web view package does not offer. All are for GTK's thread.</summary>
internal static unsafe partial class Native
{
    private const string GLib = "libglib-2.0.so.0";
    private const string GObject = "libgobject-2.0.so.0";
    private const string Gdk = "libgdk-3.so.0";
    private const string Gtk = "libgtk-3.so.0";
    private const string Soup = "libsoup-3.0.so.0";
    private const string X11 = "libX11.so.6";
    /// <summary>
    /// WebKitPage probes for this very name before it makes a page. This WebKitGTK API is built on
    /// libsoup 3, so the two names must change together: cookies made by one are handed to the
    /// other.
    /// </summary>
    public const string WebKit = "libwebkit2gtk-4.1.so.0";

    [LibraryImport(GLib)]
    public static partial void g_error_free(GError* error);

    [LibraryImport(GLib)]
    public static partial void g_list_free(GList* list);

    [LibraryImport(GObject)]
    public static partial void g_object_unref(nint instance);

    /// <summary>
    /// GLib calls release with data once the handler is disconnected, at the latest when the
    /// instance goes. GtkThread frees the delegate's handle there, so data must be a fresh handle
    /// for each connection.
    /// </summary>
    [LibraryImport(GObject, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint g_signal_connect_data(
        nint instance, string signal, nint handler, nint data, delegate* unmanaged<nint, nint, void> release, int flags);

    [LibraryImport(Gdk)]
    public static partial nint gdk_display_get_default();

    /// <summary>
    /// Zero means that the event carries no key, and key is then of no use.
    /// </summary>
    [LibraryImport(Gdk)]
    public static partial int gdk_event_get_keyval(nint keyEvent, out uint key);

    /// <summary>
    /// Each push needs its pop on the same display. Between them an X error, such as a window that
    /// has just gone, is swallowed; outside them GDK would end the program.
    /// </summary>
    [LibraryImport(Gdk)]
    public static partial void gdk_x11_display_error_trap_push(nint display);

    [LibraryImport(Gdk)]
    public static partial void gdk_x11_display_error_trap_pop_ignored(nint display);

    [LibraryImport(Gdk)]
    public static partial nint gdk_x11_display_get_xdisplay(nint display);

    [LibraryImport(Gtk)]
    public static partial void gtk_widget_add_events(nint widget, int mask);

    [LibraryImport(Gtk)]
    public static partial int gtk_widget_get_allocated_width(nint widget);

    [LibraryImport(Gtk)]
    public static partial nint gtk_widget_get_toplevel(nint widget);

    [LibraryImport(X11)]
    public static partial int XGetInputFocus(nint display, out nint window, out int revertTo);

    [LibraryImport(X11)]
    public static partial int XSetInputFocus(nint display, nint window, int revertTo, nint time);

    /// <summary>
    /// The caller owns the result and frees it with soup_cookie_free. maxAge is in seconds, and -1
    /// makes a session cookie.
    /// </summary>
    [LibraryImport(Soup, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint soup_cookie_new(string name, string value, string domain, string path, int maxAge);

    [LibraryImport(Soup)]
    public static partial void soup_cookie_free(nint cookie);

    /// <summary>
    /// Points into the cookie, so it must be copied before the cookie is freed.
    /// </summary>
    [LibraryImport(Soup)]
    public static partial nint soup_cookie_get_name(nint cookie);

    [LibraryImport(Soup)]
    public static partial nint soup_cookie_get_value(nint cookie);

    [LibraryImport(Soup)]
    public static partial void soup_cookie_set_http_only(nint cookie, int isHttpOnly);

    [LibraryImport(Soup)]
    public static partial void soup_cookie_set_secure(nint cookie, int isSecure);

    [LibraryImport(WebKit)]
    public static partial void webkit_cookie_manager_add_cookie(
        nint jar, nint cookie, nint cancellable, delegate* unmanaged<nint, nint, nint, void> done, nint data);

    /// <summary>
    /// Belongs in the done callback, with the result passed there. A set error is the caller's to
    /// free, which GtkThread.ThrowIfSet does.
    /// </summary>
    [LibraryImport(WebKit)]
    public static partial int webkit_cookie_manager_add_cookie_finish(nint jar, nint result, out GError* error);

    [LibraryImport(WebKit, StringMarshalling = StringMarshalling.Utf8)]
    public static partial void webkit_cookie_manager_get_cookies(
        nint jar, string address, nint cancellable, delegate* unmanaged<nint, nint, nint, void> done, nint data);

    /// <summary>
    /// The caller owns both the list and its cookies: free each cookie, then the list. An empty jar
    /// gives null, which is a valid empty list.
    /// </summary>
    [LibraryImport(WebKit)]
    public static partial GList* webkit_cookie_manager_get_cookies_finish(nint jar, nint result, out GError* error);

    [LibraryImport(WebKit)]
    public static partial nint webkit_navigation_action_get_request(nint action);

    [LibraryImport(WebKit)]
    public static partial nint webkit_navigation_policy_decision_get_navigation_action(nint decision);

    [LibraryImport(WebKit)]
    public static partial void webkit_policy_decision_ignore(nint decision);

    [LibraryImport(WebKit)]
    public static partial nint webkit_uri_request_get_uri(nint request);

    [LibraryImport(WebKit)]
    public static partial nint webkit_web_context_get_cookie_manager(nint context);

    /// <summary>
    /// The reference is borrowed, so a caller normally must not release it.
    /// </summary>
    [LibraryImport(WebKit)]
    public static partial nint webkit_web_view_get_context(nint view);

    [LibraryImport(WebKit)]
    public static partial nint webkit_web_view_get_uri(nint view);

    [LibraryImport(WebKit, StringMarshalling = StringMarshalling.Utf8)]
    public static partial void webkit_web_view_load_uri(nint view, string address);

    [LibraryImport(WebKit)]
    public static partial void webkit_web_view_set_zoom_level(nint view, double zoom);

    /// <summary>
    /// Copies the text, so the result outlives the native memory; a null pointer gives an empty
    /// string.
    /// </summary>
    public static string Text(nint utf8) => Marshal.PtrToStringUTF8(utf8) ?? "";

    /// <summary>
    /// Field order and sizes must match C's GError, as the native side fills it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct GError(uint Domain, int Code, nint Message);

    [StructLayout(LayoutKind.Sequential)]
    public struct GList
    {
        /// <summary>
        /// C's struct goes on with a previous pointer, left out because lists are only read
        /// forwards through GLib's own pointers.
        /// </summary>
        public nint Data;
        public GList* Next;
    }
}
