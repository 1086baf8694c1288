using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Zelvanto.Sandbox;

/// <summary>A request as it arrived: its target still escaped, and a file among its fields by its file name.</summary>
public sealed record JournalEntry(
    string Method, string PathAndQuery, IReadOnlyList<(string Name, string Value)> Form, string AccessToken)
{
    public string Path => PathAndQuery.Split('?')[0];

    // The generated text of a record would spell out the token.
    public override string ToString() => $"{Method} {Path}";
}

/// <summary>Reads the form of every request, and remembers the latest requests in memory.</summary>
internal sealed class RequestJournal
{
    private const int Capacity = 1000;
    private const int LargestFile = 16 * 1024 * 1024;

    // A photo stays in memory; by default it would spill into the system's temporary folder.
    private static readonly FormOptions InMemory =
        new() { MemoryBufferThreshold = LargestFile, MultipartBodyLengthLimit = LargestFile };

    private readonly Lock gate = new();
    private readonly Queue<JournalEntry> entries = [];

    public IReadOnlyList<JournalEntry> Entries
    {
        get
        {
            lock (gate)
                return [.. entries];
        }
    }

    public async Task Record(HttpContext context, RequestDelegate next)
    {
        try
        {
            if (context.Request.HasFormContentType)
                await context.Request.ReadFormAsync(InMemory, context.RequestAborted);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            await Reply.Error(StatusCodes.Status400BadRequest, "bad_form", "The form cannot be read").ExecuteAsync(context);
            return;
        }

        Add(new Call(context), context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget);
        await next(context);
    }

    private void Add(Call call, string target)
    {
        var fields = call.Form.Select(field => (field.Key, field.Value.ToString()));
        var files = call.Form.Files.Select(file => (file.Name, file.FileName));
        lock (gate)
        {
            if (entries.Count == Capacity)
                entries.Dequeue();
            entries.Enqueue(new JournalEntry(call.Request.Method, target, [.. fields, .. files], call.AccessToken));
        }
    }
}
