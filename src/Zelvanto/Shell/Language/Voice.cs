namespace Zelvanto.Language;

/// <summary>Spoken guidance in the user's language.</summary>
public static class Voice
{
    /// <summary>Needed again after the praise, which is English for everyone.</summary>
    public static void SetLanguage() => AppHost.Current.Speech.Initialize(DetectLanguage.Choose("ja-JP", "en-US"));

    /// <summary>Interrupts what is being said, then speaks calmly.</summary>
    public static void Guide(string japanese, string english)
    {
        Stop();
        AppHost.Current.Speech.Speak(DetectLanguage.Choose(japanese, english), volume: 1, rate: 0.5f, pitch: 1);
    }

    public static void Stop() => AppHost.Current.Speech.Stop();
}

/// <summary>A screen of the measurement flow: it falls silent when the app is paused.</summary>
public class SpeakingScreen : Screen
{
    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            Voice.Stop();
    }
}
