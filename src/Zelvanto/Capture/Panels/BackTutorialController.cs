using Avalonia.Controls;
using Avalonia.LogicalTree;

namespace Zelvanto.Capture;

/// <summary>A panel that times one step of a capture: a picture for some seconds, or a count-down.</summary>
public sealed class BackTutorialController : TimedPanel
{
    private const string DigitSprites = "Camera/camera_num_";
    private const string TimerImageName = nameof(timerImage);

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

    /// <summary>The picture in the panel that the layout names timerImage, wherever it puts it. A count-down needs it.</summary>
    public Image timerImage =>
        this.GetLogicalDescendants().OfType<Image>().FirstOrDefault(image => image.Name == TimerImageName)
        ?? throw new InvalidOperationException($"The count-down panel {Name} holds no Image named {TimerImageName} to show its digits.");

    public void IsCancel(bool flag) => isCancel = flag;

    public void StartAnimation(onComplete? callback, int time)
    {
        if (!isCancel)
            ShowFor(time, () => callback?.Invoke());
    }

    public void StartAnimationTimer10(onComplete? callback)
    {
        var digits = timerImage;
        isCancel = false;
        Host.Speech.Stop();
        CountDown(digits, from: 10, isSpoken: true, callback);
    }

    public void StartAnimationTimer5(onComplete? callback) => CountDown(timerImage, from: 5, isSpoken: true, callback);

    public void StartAnimationTimer(onComplete? callback)
    {
        var digits = timerImage;
        isCancel = false;
        Opacity = 1;
        CountDown(digits, from: 3, isSpoken: false, callback);
    }

    private void CountDown(Image digits, int from, bool isSpoken, onComplete? callback) => Play(async run =>
    {
        var startedAt = Host.Clock.GetTimestamp();
        for (var digit = from; digit > 0; digit--)
        {
            if (isSpoken)
                Host.Speech.Speak(digit.ToString());
            digits.Source = Sprites.Find(DigitSprites + digit);

            // Measured from the start, so that late frames do not add up.
            var untilNextDigit = from - digit + 1 - Host.Clock.GetElapsedTime(startedAt).TotalSeconds;
            await run.Fade(this, to: 1, untilNextDigit);
            if (isCancel)
                return;
        }
        await FadeOut(run, () => callback?.Invoke());
    });
}
