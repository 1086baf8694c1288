using System.Runtime.CompilerServices;
using Zelvanto.Platform.Web;

namespace Zelvanto.Api;

/// <summary>A request on its way, for code that would rather poll or subscribe than hold a task.</summary>
public sealed class WebRequestOperation
{
    public WebRequestOperation(WebRequest request, Routines owner) => owner.Run(async () =>
    {
        Reply = await AppHost.Current.Web.Send(request, owner);
        Completed?.Invoke();
    });

    public event Action? Completed;

    /// <summary>Null until the request is done.</summary>
    public WebReply? Reply { get; private set; }
}

/// <summary>Lets a task wait for a <see cref="WebRequestOperation"/>, whose reply it then reads itself.</summary>
public sealed class WebRequestAwaiter : INotifyCompletion
{
    private readonly WebRequestOperation asyncOp;
    private Action? continuation;

    public WebRequestAwaiter(WebRequestOperation asyncOp)
    {
        this.asyncOp = asyncOp;
        asyncOp.Completed += () => continuation?.Invoke();
    }

    public bool IsCompleted => asyncOp.Reply is not null;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => this.continuation = continuation;
}

/// <summary>Makes a <see cref="WebRequestOperation"/> awaitable.</summary>
public static class ExtensionMethods
{
    public static WebRequestAwaiter GetAwaiter(this WebRequestOperation operation) => new(operation);
}
