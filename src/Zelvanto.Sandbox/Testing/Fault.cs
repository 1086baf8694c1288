using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>A way for a request to go wrong. Only a late one reaches its endpoint, so no other changes any state.</summary>
public sealed class Fault
{
    private const string HalfABody = """{"result":true,"measurements":[{"estimation_id":""";

    private Fault(Func<HttpContext, Task>? answer, TimeSpan? delay = null) => (Answer, Delay) = (answer, delay);

    /// <summary>A 200 whose connection closes before the promised length has arrived.</summary>
    public static Fault CutOff { get; } = new(context =>
    {
        context.Response.ContentLength = HalfABody.Length * 2;
        return context.Response.WriteAsync(HalfABody);
    });

    /// <summary>The connection is reset without an answer.</summary>
    public static Fault Drop { get; } = new(context =>
    {
        context.Abort();
        return Task.CompletedTask;
    });

    /// <summary>The request is held until its client gives up.</summary>
    public static Fault Never { get; } = Late(Timeout.InfiniteTimeSpan);

    /// <summary>Null when the endpoint answers.</summary>
    internal Func<HttpContext, Task>? Answer { get; }

    internal TimeSpan? Delay { get; }

    public static Fault Status(int status) => new(Reply.Error(status, "fault", "The sandbox was told to fail").ExecuteAsync);

    public static Fault Body(string text, int status = StatusCodes.Status200OK) =>
        new(Results.Text(text, "application/json; charset=utf-8", statusCode: status).ExecuteAsync);

    public static Fault Body(byte[] bytes) => new(Results.Bytes(bytes).ExecuteAsync);

    public static Fault Redirect(string address) => new(Results.Redirect(address).ExecuteAsync);

    /// <summary>The request is held for this long on the sandbox's clock, and then answered as usual.</summary>
    public static Fault Late(TimeSpan delay) => new(null, delay);
}
