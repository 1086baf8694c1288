/*
 * Starts a sandbox server on a temporary folder with a fake clock and sends it plain HTTP requests
 * for the tests. The request methods all end in Send, which adds the current access token and
 * turns the response into an Answer. SignIn stores that token, and tests may overwrite it to act
 * as another account or none. Server addresses should be read from Server at the time of use,
 * because Restart replaces the object.
 */
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Sandbox;

/// <summary>A running sandbox and a plain HTTP client, with nothing of the app between them.</summary>
public sealed class SandboxClient : IAsyncDisposable
{
    /// <summary>
    /// Redirects are not followed, so tests can read a Location that leads to the app's own scheme.
    /// Cookies are not kept, so no request depends on an earlier one through them.
    /// </summary>
    private readonly HttpClient http = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false });

    /// <summary>
    /// Property initialisers run before this body, so Folder and Clock are ready when Start uses
    /// them.
    /// </summary>
    public SandboxClient() => Server = Start();

    public TempFolder Folder { get; } = new();

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));

    public SandboxServer Server { get; private set; }

    public string AccessToken { get; set; } = "";

    public JsonNode SignIn(SandboxAccount account)
    {
        var tokens = JsonNode.Parse(Server.SignIn(account))!;
        AccessToken = (string)tokens["access_token"]!;
        return tokens;
    }

    /// <summary>
    /// The folder, the clock and the access token carry over, so whatever the new server knows of
    /// earlier events comes from the state folder.
    /// </summary>
    public async Task Restart()
    {
        await Server.DisposeAsync();
        Server = Start();
    }

    public Task<Answer> Get(string address, CancellationToken token = default) => Send(HttpMethod.Get, address, null, token);

    public Task<Answer> Post(string address, params (string Name, string Value)[] form) =>
        Post(address, new FormUrlEncodedContent(form.Select(field => KeyValuePair.Create(field.Name, field.Value))));

    public Task<Answer> Post(string address, HttpContent content) => Send(HttpMethod.Post, address, content, default);

    public Task<Answer> GetUser(CancellationToken token = default) => Get(Server.LoginAddress + "/api/user/me", token);

    public Task<Answer> Refresh(JsonNode tokens) => Post(
        Server.OauthAddress + "/oauth2/token",
        ("grant_type", "refresh_token"), ("client_id", SandboxServer.ClientId), ("refresh_token", (string)tokens["refresh_token"]!));

    /// <summary>
    /// The filter is put into the query as it is, so it has to begin with an ampersand, as in
    /// &amp;result_code=101.
    /// </summary>
    public async Task<JsonNode[]> List(string filter = "")
    {
        var query = $"?client_id={SandboxServer.ClientId}&count=50{filter}&measurement_id={SandboxServer.MeasurementId}";
        return [.. (await Get($"{Server.ApiAddress}/estimation{query}")).Json["measurements"]!.AsArray().OfType<JsonNode>()];
    }

    public Task<Answer> GetEstimation(string id, string part = "") =>
        Get($"{Server.ApiAddress}/estimation/{id}{part}?client_id={SandboxServer.ClientId}");

    public Task<Answer> Share(string id) =>
        Post($"{Server.DashboardAddress}/api/share/store/{SandboxServer.ShopCode}/estimation", ("estimation_id", id));

    /// <summary>
    /// The server stops first, while its folder and the HTTP client still exist.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        http.Dispose();
        Folder.Dispose();
    }

    private SandboxServer Start()
    {
        var server = new SandboxServer(Folder["state"], Clock);
        server.Open();
        return server;
    }

    private async Task<Answer> Send(HttpMethod method, string address, HttpContent? content, CancellationToken token)
    {
        using var request = new HttpRequestMessage(method, address) { Content = content };
        // The header is added even when the token is empty, which is how tests send a request
        // without a login.
        request.Headers.Add("Access-Token", AccessToken);
        using var response = await http.SendAsync(request, token);
        // The body is read in full here, so the Answer stays usable after the response is
        // disposed.
        return new Answer(
            response.StatusCode,
            await response.Content.ReadAsByteArrayAsync(token),
            response.Headers.Location?.OriginalString,
            response.Headers.TryGetValues("Set-Cookie", out var cookies) ? [.. cookies] : []);
    }
}

/// <summary>What a sandbox server answered.</summary>
public sealed record Answer(HttpStatusCode Status, byte[] Bytes, string? Location, string[] Cookies)
{
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    /// <summary>
    /// The bytes are parsed anew at each access, and a body that is not JSON throws here and not
    /// when the request is sent.
    /// </summary>
    public JsonNode Json => JsonNode.Parse(Bytes)!;
}
