using System.Net;
using System.Net.NetworkInformation;
using Zelvanto.Platform.Screens;
using Zelvanto.Platform.Storage;

namespace Zelvanto.Platform.Web;

/// <summary>Sends requests. A failure never throws: it is a reply with its flags set.</summary>
public sealed class WebRequester(TimeProvider clock) : IDisposable
{
    private const int MaxRedirects = 10;
    private const int MaxReplyBytes = 64 * 1024 * 1024;

    // Redirects are followed by hand, because the handler would carry our own headers to any host.
    private readonly Lazy<HttpClient> client = new(() => new HttpClient(
        new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    });

    /// <summary>Whether the system has a connection at all. Servers on this machine need none.</summary>
    public Func<bool> IsReachable { get; set; } = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>Resumes on the UI thread, unless the owner ends first; the request is then abandoned.</summary>
    public async Task<WebReply> Send(WebRequest request, Routines owner)
    {
        var limit = request.TimeoutSeconds is { } seconds ? TimeSpan.FromSeconds(seconds) : Timeout.InfiniteTimeSpan;
        using var timeout = new CancellationTokenSource(limit, clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, owner.Token);
        var token = either.Token;
        try
        {
            return await owner.Await(Task.Run(() => Exchange(request, token), token).WaitAsync(timeout.Token));
        }
        catch (OperationCanceledException) when (!owner.HasEnded)
        {
            return WebReply.NetworkError(WebReply.TimeoutError);
        }
        finally
        {
            // A cancellation can resume us before it has reached the linked source.
            either.Cancel();
        }
    }

    public void Dispose()
    {
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    private static bool IsWeb(Uri address) => address.Scheme is "http" or "https";

    private static bool IsSameOrigin(Uri one, Uri other) =>
        Uri.Compare(one, other, UriComponents.SchemeAndServer, UriFormat.UriEscaped, StringComparison.OrdinalIgnoreCase) == 0;

    private async Task<WebReply> Exchange(WebRequest request, CancellationToken token)
    {
        if (!Uri.TryCreate(request.Address, UriKind.Absolute, out var address) || !(IsWeb(address) || address.IsFile))
            return WebReply.NetworkError("Malformed address");
        try
        {
            return address.IsFile
                ? new WebReply(200, await File.ReadAllBytesAsync(address.LocalPath, token), "")
                : await FollowRedirects(request, address, token);
        }
        catch (Exception failure)
            when (failure is HttpRequestException or FormatException or ObjectDisposedException || AtomicFile.IsRefusal(failure))
        {
            return WebReply.NetworkError(failure.Message);
        }
    }

    private async Task<WebReply> FollowRedirects(WebRequest request, Uri origin, CancellationToken token)
    {
        var (address, body) = (origin, request.Body);
        for (var hops = 0; hops <= MaxRedirects; hops++)
        {
            var method = body is null ? HttpMethod.Get : HttpMethod.Post;
            using var message = new HttpRequestMessage(method, address) { Content = body?.Invoke() };
            if (IsSameOrigin(origin, address))
            {
                foreach (var (name, value) in request.Headers)
                    message.Headers.Add(name, value);
            }

            using var response = await client.Value.SendAsync(message, token);
            var code = (int)response.StatusCode;
            if (code is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location)
            {
                var error = code >= 400 ? $"HTTP/{response.Version} {code} {response.ReasonPhrase}" : "";
                return new WebReply(code, await response.Content.ReadAsByteArrayAsync(token), error);
            }

            var next = new Uri(address, location);
            if (response.StatusCode is not (HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect))
                body = null;

            // A form can hold a refresh token or a photo, so it stays with its origin just as the headers do.
            var isDowngrade = address.Scheme == "https" && next.Scheme == "http";
            if (!IsWeb(next) || isDowngrade || (body is not null && !IsSameOrigin(origin, next)))
                return WebReply.NetworkError("Unsafe redirect");
            address = next;
        }
        return WebReply.NetworkError("Too many redirects");
    }
}
