/*
 * Passes typed text to the speech host, either at fixed settings or at the pitch and rate of two
 * sliders, whose labels follow them.
 */
namespace Zelvanto.Capture;

/// <summary>Speaks any text, in either language, at any pitch and rate.</summary>
[Screen("SampleTextToSpeech", IsUnlinked = true)]
public sealed partial class SampleTextToSpeech : DevScreen
{
    public SampleTextToSpeech() => InitializeComponent();

    public void english() => Host.Speech.Initialize("en-US");

    public void japan() => Host.Speech.Initialize("ja-JP");

    public void speech_normal() => Host.Speech.Speak(text.Text ?? "", volume: 1, rate: 1, pitch: 1);

    public void speech_change() => Host.Speech.Speak(text.Text ?? "", volume: 1, (float)rate.Value, (float)pitch.Value);

    public void SetChangeText() => (t_pitch.Text, t_rate.Text) = ($"pitch:{(float)pitch.Value}", $"rate:{(float)rate.Value}");

    protected override void OnFirstFrame()
    {
        Voice.SetLanguage();
        pitch.ValueChanged += (_, _) => SetChangeText();
        rate.ValueChanged += (_, _) => SetChangeText();
        // ValueChanged is raised only by a change, so the labels need this first call to show the
        // starting values.
        SetChangeText();
    }

    protected override void OnDestroyed() => Voice.Stop();
}
