using System.Runtime.CompilerServices;
using Avalonia.Threading;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Tests.Support;

// The clock moves frame by frame, and holds still while real work is under way on another thread.
public sealed partial class TestApp
{
    // Only a hung test waits this long.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>One frame.</summary>
    public async Task Step()
    {
        await Settle();
        Clock.Advance(FrameLoop.Interval);
        Host.Frames.Tick();
        await Settle();
    }

    public async Task Advance(double seconds)
    {
        var end = Clock.GetUtcNow().AddSeconds(seconds);
        while (Clock.GetUtcNow() < end)
            await Step();
    }

    /// <summary>Steps until the condition holds, and returns how many of the app's seconds that took.</summary>
    public async Task<double> Until(Func<bool> condition, double within = 120, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var start = Clock.GetTimestamp();
        await Settle();
        while (!condition())
        {
            ThrowOnFailure();
            if (Clock.GetElapsedTime(start).TotalSeconds > within)
                Assert.Fail($"Not within {within} s: {what}\nOn {ScreenName}: {string.Join(" | ", Texts)}\nAlert: {Alerts.Current}");
            await Step();
        }
        return Clock.GetElapsedTime(start).TotalSeconds;
    }

    public Task<double> UntilScreen(string name) => Until(() => ScreenName == name, what: $"the screen {name}");

    /// <summary>Until a visible text contains this one.</summary>
    public Task<double> UntilShown(string text) => Until(() => Shows(text), what: $"the text \"{text}\"");

    private async Task Settle()
    {
        while (true)
        {
            Dispatcher.UIThread.RunJobs();
            var heldChange = Sandbox.Faults.NextChange;
            Task[] work = [.. Host.Frames.PendingWork];
            if (work.Length == Sandbox.Faults.HeldCount && !work.Any(task => task.IsCompleted))
                return;
            await Task.WhenAny([heldChange, .. work]).WaitAsync(Patience);
            await Task.Yield();
        }
    }
}
