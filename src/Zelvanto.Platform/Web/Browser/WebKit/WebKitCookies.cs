/*
 * Starts WebKit's asynchronous cookie calls and turns each into a task. The native callback
 * arrives through GtkThread.Done, which runs the reader given to GtkThread.Then; that reader must
 * call the matching finish function. A GLib error becomes an IOException on the task.
 */
using static Zelvanto.Platform.Web.Native;

namespace Zelvanto.Platform.Web;

/// <summary>A view's cookie jar, HttpOnly cookies included. For GTK's thread.</summary>
internal static unsafe class WebKitCookies
{
    private const int UntilTheViewEnds = -1;

    public static Task<bool> Set(nint view, Uri site, string name, string value)
    {
        var jar = JarOf(view);
        // Keeps awaiting code from running inside WebKit's callback when the result is set.
        var added = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var cookie = soup_cookie_new(name, value, site.Host, "/", UntilTheViewEnds);
        soup_cookie_set_http_only(cookie, 1);
        // A secure cookie would not be sent to a plain http site, so the flag follows the site's
        // scheme.
        soup_cookie_set_secure(cookie, site.Scheme == Uri.UriSchemeHttps ? 1 : 0);
        webkit_cookie_manager_add_cookie(jar, cookie, cancellable: 0, GtkThread.Done, GtkThread.Then(added, result =>
        {
            var isAdded = webkit_cookie_manager_add_cookie_finish(jar, result, out var error) != 0;
            GtkThread.ThrowIfSet(error);
            return isAdded;
        }));
        // Adding does not take over our cookie, so it is freed here without waiting for the
        // callback.
        soup_cookie_free(cookie);
        return added.Task;
    }

    public static Task<string> Get(nint view, Uri site, string name)
    {
        var jar = JarOf(view);
        var found = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        webkit_cookie_manager_get_cookies(jar, site.AbsoluteUri, cancellable: 0, GtkThread.Done, GtkThread.Then(found, result =>
        {
            var cookies = webkit_cookie_manager_get_cookies_finish(jar, result, out var error);
            GtkThread.ThrowIfSet(error);

            var value = "";
            for (var item = cookies; item is not null; item = item->Next)
            {
                // No early exit, since each cookie must be freed; of several with the same name,
                // the last wins.
                if (Text(soup_cookie_get_name(item->Data)) == name)
                    value = Text(soup_cookie_get_value(item->Data));
                soup_cookie_free(item->Data);
            }
            g_list_free(cookies);
            return value;
        }));
        return found.Task;
    }

    private static nint JarOf(nint view) => webkit_web_context_get_cookie_manager(webkit_web_view_get_context(view));
}
