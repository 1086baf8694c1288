using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>A modal question or notice.</summary>
public sealed record Alert(string Title, string Message = "", string Button = "OK", string? NegativeButton = null)
{
    /// <summary>A long text under the message, such as a mail to send by hand, that the user can select and copy.</summary>
    public string Detail { get; init; } = "";

    /// <summary>Shows the alert until it is answered or its owner ends; <paramref name="onPressed"/> follows the main button.</summary>
    public void Show(Routines owner, Action? onPressed = null) => owner.Run(async () =>
    {
        var isAccepted = await AppHost.Current.Alerts.Show(this, owner.Token);
        if (isAccepted && !owner.HasEnded)
            onPressed?.Invoke();
    });
}

/// <summary>Puts alerts before the user, one at a time.</summary>
public interface IAlerts
{
    /// <summary>True for the main button. <paramref name="withdrawn"/> takes the alert away unanswered.</summary>
    Task<bool> Show(Alert alert, CancellationToken withdrawn);
}
