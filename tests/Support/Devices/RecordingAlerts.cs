/*
 * Show parks its caller until the test calls Answer or the caller's token is cancelled, which
 * counts as a refusal. Current and Answer both take the oldest open alert, while Shown also keeps
 * the closed ones.
 */
using Zelvanto.Platform.Widgets;

namespace Zelvanto.Tests.Support;

/// <summary>Alerts that stay open until the test answers them.</summary>
public sealed class RecordingAlerts : IAlerts
{
    private readonly List<(Alert Alert, TaskCompletionSource<bool> Answer)> open = [];

    public List<Alert> Shown { get; } = [];

    public Alert? Current => open is [var first, ..] ? first.Alert : null;

    public async Task<bool> Show(Alert alert, CancellationToken withdrawn)
    {
        var entry = (alert, Answer: new TaskCompletionSource<bool>());
        Shown.Add(alert);
        open.Add(entry);
        // Registered after the add, because an already cancelled token runs this callback at once.
        using var withdrawal = withdrawn.Register(() =>
        {
            open.Remove(entry);
            entry.Answer.TrySetResult(false);
        });
        return await entry.Answer.Task;
    }

    public Alert Answer(bool accept)
    {
        // Throws when no alert is open, so wait for Current first.
        var (alert, answer) = open[0];
        open.RemoveAt(0);
        answer.SetResult(accept);
        return alert;
    }
}
