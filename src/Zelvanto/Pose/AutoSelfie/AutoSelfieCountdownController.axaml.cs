/*
 * Speaks the request to stand still, shows the counter, waits half a second, runs the counter from
 * 1 to 0 over one second, then hides the panel and calls back, about 1.5 seconds in all.
 */
namespace Zelvanto.Pose.AutoSelfie;

/// <summary>The spoken line and the counter before each photo.</summary>
public sealed partial class AutoSelfieCountdownController : SelfiePanel
{
    private const double LeadSeconds = 0.5;
    private const int CountSeconds = 1;

    public AutoSelfieCountdownController() => InitializeComponent();

    public void StartCountDown(Action callback) => Routines.Run(async () =>
    {
        Voice.Guide("撮影します。", "Please stand still.");
        countdownText.Text = $"{CountSeconds}";
        ShowCanvas();

        await Routines.Delay(LeadSeconds);
        await countdownText.DOTextInt(CountSeconds, 0, CountSeconds, ease: Ease.Linear);
        HideCanvas();
        callback();
    });
}
