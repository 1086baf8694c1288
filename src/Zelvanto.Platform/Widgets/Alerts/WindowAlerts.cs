/*
 * Queues alerts on a one-slot semaphore and returns the answer with which each dialog closes.
 */
using Avalonia.Controls;

namespace Zelvanto.Platform.Widgets;

/// <summary>Shows alerts as modal windows, since nothing drawn in the main window could cover a browser view.</summary>
public sealed class WindowAlerts(Func<Window> owner) : IAlerts
{
    private readonly SemaphoreSlim turn = new(1);

    public async Task<bool> Show(Alert alert, CancellationToken withdrawn)
    {
        // Outside the try, because a cancelled wait holds no slot for the finally to release.
        await turn.WaitAsync(withdrawn);
        var window = owner();
        try
        {
            // Registering on a token already cancelled would close the dialog before it is shown.
            withdrawn.ThrowIfCancellationRequested();
            AppHost.Current.Log.Debug($"Alert: {alert.Title}");
            var dialog = new AlertWindow(alert, window);
            using var closing = withdrawn.Register(() => dialog.Close(false));
            window.Classes.Add("alerting");
            return await dialog.ShowDialog<bool>(window);
        }
        finally
        {
            window.Classes.Remove("alerting");
            turn.Release();
        }
    }
}
