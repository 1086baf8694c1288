using Zelvanto.Platform.Devices;

namespace Zelvanto.Tests.Support;

/// <summary>One spoken line, with the language that was set when it was spoken.</summary>
public sealed record Utterance(string Text, string Locale, float Volume, float Rate, float Pitch);

/// <summary>Remembers what was said.</summary>
public sealed class RecordingSpeech : ISpeech
{
    private string locale = "";

    public List<Utterance> Lines { get; } = [];

    public string Last => Lines is [.., var last] ? last.Text : "";

    /// <summary>Nothing has been spoken since the last stop.</summary>
    public bool IsSilent { get; private set; } = true;

    public void Initialize(string locale) => this.locale = locale;

    public void Speak(string text, float volume = 1, float rate = 0.5f, float pitch = 1)
    {
        Lines.Add(new Utterance(text, locale, volume, rate, pitch));
        IsSilent = false;
    }

    public void Stop() => IsSilent = true;
}
