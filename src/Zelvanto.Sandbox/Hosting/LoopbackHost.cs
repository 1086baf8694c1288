using System.Buffers;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Zelvanto.Sandbox;

/// <summary>The barest Kestrel, started in the background on ports that are already bound.</summary>
internal sealed class LoopbackHost : IAsyncDisposable
{
    private readonly IReadOnlyList<LoopbackPort> ports;
    private readonly Lazy<Task<WebApplication>> running;
    private int isDisposed;

    public LoopbackHost(IReadOnlyList<LoopbackPort> ports, Action<WebApplication> compose, Action<Exception> report)
    {
        this.ports = ports;
        running = new Lazy<Task<WebApplication>>(() =>
        {
            // Connections queue from here on, while Kestrel is still starting.
            foreach (var port in ports)
                port.Socket.Listen();
            return Task.Run(() => Run(compose, report));
        });
    }

    /// <summary>Starts the host unless it has been started; completes when it answers.</summary>
    public Task Open() => running.Value;

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref isDisposed, 1) == 1)
            return;
        try
        {
            if (!running.IsValueCreated)
                return;
            var app = await running.Value.ConfigureAwait(false);

            // No period of grace, because a request that is being held would never end.
            await app.StopAsync(new CancellationToken(canceled: true)).ConfigureAwait(false);
            await app.DisposeAsync().ConfigureAwait(false);
        }
        finally
        {
            foreach (var port in ports)
                port.Socket.Dispose();
        }
    }

    private async Task<WebApplication> Run(Action<WebApplication> compose, Action<Exception> report)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, NoLifetime>();
        builder.WebHost
            .UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = at => ports.Single(port => port.EndPoint.Equals(at)).Socket)
            .ConfigureKestrel(kestrel =>
            {
                foreach (var port in ports)
                    kestrel.Listen(port.EndPoint);
            });
        builder.Services.AddSingleton<IMemoryPoolFactory<byte>, SharedPool>();

        var app = builder.Build();
        app.Use((context, next) => Reporting(context, next, report));
        compose(app);
        await app.StartAsync();
        return app;
    }

    private static async Task Reporting(HttpContext context, RequestDelegate next, Action<Exception> report)
    {
        try
        {
            await next(context);
        }
        catch (Exception failure) when (failure is not (OperationCanceledException or IOException))
        {
            report(failure);
            throw;
        }
    }

    /// <summary>Kestrel's own pools, dozens of them, would wake the thread pool for ever to be trimmed.</summary>
    private sealed class SharedPool : IMemoryPoolFactory<byte>
    {
        public MemoryPool<byte> Create(MemoryPoolOptions? options = null) => MemoryPool<byte>.Shared;
    }

    /// <summary>Leaves signals to the program that we run in; the default lifetime would swallow them.</summary>
    private sealed class NoLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
