namespace Zelvanto.Capture;

/// <summary>The two seconds of confirmation after a photo.</summary>
public sealed class GoodPanelController : TimedPanel
{
    private const double FadeInSeconds = 0.5;
    private const double HoldSeconds = 1.2;
    private const double FadeOutSeconds = 0.3;

    /// <summary>The panel is already hidden when it calls back.</summary>
    public void SetAnimation(Action? callback) => Play(async run =>
    {
        Opacity = 0;
        await run.Fade(this, to: 1, FadeInSeconds);
        await run.Delay(HoldSeconds);
        await run.Fade(this, to: 0, FadeOutSeconds);
        IsVisible = false;
        callback?.Invoke();
    });

    /// <summary>Lasts as long, without the fades.</summary>
    public void SetAnimation() => Play(async run =>
    {
        Opacity = 1;
        await run.Delay(FadeInSeconds + HoldSeconds + FadeOutSeconds);
        IsVisible = false;
    });
}
