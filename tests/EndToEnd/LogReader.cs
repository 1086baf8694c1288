using System.Collections.Concurrent;
using System.Threading.Channels;

namespace Zelvanto.Tests.EndToEnd;

/// <summary>Follows a running program's log. Each wait goes on from the line that ended the one before it.</summary>
public sealed class LogReader
{
    private static readonly TimeSpan RepeatAfter = TimeSpan.FromSeconds(1);

    private readonly Channel<string> unread = Channel.CreateUnbounded<string>();
    private readonly ConcurrentQueue<string> lines = [];

    public LogReader(StreamReader log) => _ = Task.Run(async () =>
    {
        while (await log.ReadLineAsync() is { } line)
        {
            lines.Enqueue(line);
            unread.Writer.TryWrite(line);
        }
        unread.Writer.Complete();
    });

    public string Text => string.Join('\n', lines);

    /// <summary>Waits for a line that begins so, and returns the rest of it.</summary>
    /// <param name="repeating">Done again and again meanwhile: input that the program ignores until it is ready for it.</param>
    public async Task<string> Until(string beginning, Func<Task>? repeating = null)
    {
        var found = Find(beginning);
        while (repeating is not null && !found.IsCompleted)
        {
            await repeating();
            await Task.WhenAny(found, Task.Delay(RepeatAfter));
        }
        return await found ?? throw new InvalidOperationException($"No line \"{beginning}\" came. The log:\n{Text}");
    }

    private async Task<string?> Find(string beginning)
    {
        using var patience = new CancellationTokenSource(Processes.Patience);
        try
        {
            await foreach (var line in unread.Reader.ReadAllAsync(patience.Token))
            {
                if (line.StartsWith(beginning, StringComparison.Ordinal))
                    return line[beginning.Length..];
            }
        }
        catch (OperationCanceledException)
        {
            // Reported like a log that ends too early.
        }
        return null;
    }
}
