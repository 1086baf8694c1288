using System.Diagnostics;
using System.Runtime.CompilerServices;
using Avalonia.VisualTree;
using Zelvanto.Platform;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Bench;

/// <summary>The app as a script sees it, from inside its process and on its UI thread.</summary>
internal static class RunningApp
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(20);

    public static AppHost Host => AppHost.Current;

    /// <summary>No routine waits for a server or for another thread.</summary>
    public static bool IsLoaded => Host.Frames.PendingWork.Count == 0;

    public static bool ShowsAvatar => Find<MeshView>() is { DrawCount: > 0 } && IsLoaded;

    public static T? Find<T>()
        where T : class => Host.Screens.Active.FindDescendantOfType<T>(includeSelf: true);

    public static Task UntilScreen(string name) => Until(() => Host.Screens.ActiveName == name, name);

    public static async Task Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waiting = Stopwatch.StartNew(); !condition(); await Task.Delay(PollInterval))
        {
            if (waiting.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain, on {Host.Screens.ActiveName}, for {what}.");
        }
    }
}
