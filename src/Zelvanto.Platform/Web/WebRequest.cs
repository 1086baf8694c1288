using System.Net.Http.Headers;

namespace Zelvanto.Platform.Web;

/// <summary>A request that has not been sent; it can be sent any number of times.</summary>
public sealed record WebRequest
{
    private WebRequest(string address, Func<HttpContent>? body) => (Address, Body) = (address, body);

    public string Address { get; }

    /// <summary>Sent to the address's own origin only, never along a redirect to another.</summary>
    public IReadOnlyList<(string Name, string Value)> Headers { get; private init; } = [];

    public double? TimeoutSeconds { get; init; }

    internal Func<HttpContent>? Body { get; }

    /// <summary>The address may also name a local file.</summary>
    public static WebRequest Get(string address) => new(address, null);

    public static WebRequest Post(string address, params (string Name, string Value)[] form) =>
        new(address, () => new FormUrlEncodedContent(form.Select(field => KeyValuePair.Create(field.Name, field.Value))));

    public static WebRequest PostMultipart(string address, (string Name, string Value)[] fields, FormFile file) => new(address, () =>
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
            form.Add(new StringContent(value), Quoted(name));
        var content = new ByteArrayContent(file.Content) { Headers = { ContentType = new MediaTypeHeaderValue(file.ContentType) } };
        form.Add(content, Quoted(file.Name), Quoted(file.FileName));
        return form;
    });

    public WebRequest WithHeader(string name, string value) => this with { Headers = [.. Headers, (name, value)] };

    // Headers and bodies hold secrets, so the generated text of a record will not do.
    public override string ToString() => (Body is null ? "GET " : "POST ") + Address;

    private static string Quoted(string name) => $"\"{name}\"";
}

/// <summary>The file part of a multipart form.</summary>
public sealed record FormFile(string Name, string FileName, string ContentType, byte[] Content);
