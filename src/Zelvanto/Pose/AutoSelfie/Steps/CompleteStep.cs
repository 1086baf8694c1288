namespace Zelvanto.Pose.AutoSelfie;

/// <summary>Confirms a photo: the shutter's sound, then a word of praise.</summary>
public abstract class CompleteStep(string japanese, string english) : SelfiePanel
{
    private const double PraiseSec = 1.5;
    private const double CompleteSec = 5;

    public event Action? OnComplete;

    public void StartFrow()
    {
        Routines.After(0, Host.Sound.PlayShutter);
        Routines.After(PraiseSec, () => Voice.Guide(japanese, english));
        Routines.After(CompleteSec, () => OnComplete?.Invoke());
    }
}

/// <summary>Confirms the front photo.</summary>
public sealed class AutoSelfieFrontCaptureCompleteController() : CompleteStep("グッド。次のポーズに移ります", "Good. Go to next pose.");

/// <summary>Confirms the side photo.</summary>
public sealed class AutoSelfieSideCaptureCompleteController() : CompleteStep("グレート。お疲れさまでした。", "Great.");
