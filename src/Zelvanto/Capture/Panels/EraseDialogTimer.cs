namespace Zelvanto.Capture;

/// <summary>A caption that shows itself for a time and fades out.</summary>
public sealed class EraseDialogTimer : TimedPanel
{
    public delegate void onComplete();

    public void StartAnimation(onComplete? callback, int time) => ShowFor(time, () => callback?.Invoke());
}
