using Avalonia.Controls;
using Avalonia.LogicalTree;

namespace Zelvanto.Capture;

/// <summary>A panel that times one step of a capture: a picture for some seconds, or a count-down.</summary>
public sealed class BackTutorialController : TimedPanel
{
    private const string DigitSprites = "Camera/camera_num_";

    public delegate void onComplete();

    /// <summary>Setting it ends the running sequences for good: clearing it again does not bring them back.</summary>
    public bool isCancel
    {
        get;
        set
        {
            field = value;
            if (value)
                Stop();
        }
    }

    /// <summary>The first picture in the panel, wherever the layout puts it; without one a count-down is only heard.</summary>
    public Image? timerImage => this.FindLogicalDescendantOfType<Image>();

    public void IsCancel(bool flag) => isCancel = flag;

    public void StartAnimation(onComplete? callback, int time)
    {
        if (!isCancel)
            ShowFor(time, () => callback?.Invoke());
    }

    public void StartAnimationTimer10(onComplete? callback)
    {
        isCancel = false;
        Host.Speech.Stop();
        CountDown(from: 10, isSpoken: true, callback);
    }

    public void StartAnimationTimer5(onComplete? callback) => CountDown(from: 5, isSpoken: true, callback);

    public void StartAnimationTimer(onComplete? callback)
    {
        isCancel = false;
        Opacity = 1;
        CountDown(from: 3, isSpoken: false, callback);
    }

    private void CountDown(int from, bool isSpoken, onComplete? callback) => Play(async run =>
    {
        var startedAt = Host.Clock.GetTimestamp();
        for (var digit = from; digit > 0; digit--)
        {
            if (isSpoken)
                Host.Speech.Speak(digit.ToString());
            timerImage?.Source = Sprites.Find(DigitSprites + digit);

            // Measured from the start, so that late frames do not add up.
            var untilNextDigit = from - digit + 1 - Host.Clock.GetElapsedTime(startedAt).TotalSeconds;
            await run.Fade(this, to: 1, untilNextDigit);
            if (isCancel)
                return;
        }
        await FadeOut(run, () => callback?.Invoke());
    });
}
