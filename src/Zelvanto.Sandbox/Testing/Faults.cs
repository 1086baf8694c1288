using System.IO.Enumeration;
using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>Lets a test make any endpoint misbehave. Safe on any thread.</summary>
public sealed class Faults(TimeProvider clock)
{
    private readonly Lock gate = new();
    private readonly List<Rule> rules = [];
    private readonly HashSet<TaskCompletionSource> holds = [];
    private TaskCompletionSource change = NewSignal();

    /// <summary>How many requests are being held. A stepped clock may move on while these are all that is in flight.</summary>
    public int HeldCount
    {
        get
        {
            lock (gate)
                return holds.Count;
        }
    }

    /// <summary>Completes when <see cref="HeldCount"/> next changes. Take it before reading the count.</summary>
    public Task NextChange
    {
        get
        {
            lock (gate)
                return change.Task;
        }
    }

    /// <summary>Of several faults that match a request, the one set last applies.</summary>
    /// <param name="pathPattern">A path, with <c>*</c> for any text and perhaps "GET " or "POST " before it.</param>
    public void Set(string pathPattern, Fault fault, int times = int.MaxValue)
    {
        lock (gate)
            rules.Add(new Rule(pathPattern.Contains(' ') ? pathPattern : "* " + pathPattern, fault) { TimesLeft = times });
    }

    /// <summary>Requests that are already held stay held.</summary>
    public void Clear()
    {
        lock (gate)
            rules.Clear();
    }

    internal async Task Apply(HttpContext context, RequestDelegate next)
    {
        var fault = Take($"{context.Request.Method} {context.Request.Path}");
        if (fault?.Delay is { } delay)
        {
            await Hold(delay, context.RequestAborted);
            context.RequestAborted.ThrowIfCancellationRequested();
        }
        await (fault?.Answer is { } answer ? answer(context) : next(context));
    }

    private static TaskCompletionSource NewSignal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private Fault? Take(string request)
    {
        lock (gate)
        {
            var rule = rules.FindLast(rule => rule.TimesLeft > 0 && FileSystemName.MatchesSimpleExpression(rule.Pattern, request));
            rule?.TimesLeft -= 1;
            return rule?.Fault;
        }
    }

    private async Task Hold(TimeSpan delay, CancellationToken aborted)
    {
        // Counted only once its timer runs, or a stepped clock could move on before the delay has begun.
        var hold = NewSignal();
        using var timer = clock.CreateTimer(_ => Release(hold), null, delay, Timeout.InfiniteTimeSpan);
        using var abort = aborted.Register(() => Release(hold));
        lock (gate)
        {
            if (!hold.Task.IsCompleted && holds.Add(hold))
                AnnounceChange();
        }
        await hold.Task;
    }

    private void Release(TaskCompletionSource hold)
    {
        lock (gate)
        {
            hold.TrySetResult();
            if (holds.Remove(hold))
                AnnounceChange();
        }
    }

    private void AnnounceChange()
    {
        change.SetResult();
        change = NewSignal();
    }

    private sealed record Rule(string Pattern, Fault Fault)
    {
        public int TimesLeft { get; set; }
    }
}
