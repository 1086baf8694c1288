namespace Zelvanto.Platform.Devices;

/// <summary>Text to speech. No call blocks, and without a voice every call is silent.</summary>
public interface ISpeech
{
    /// <summary>Chooses the language of later lines: "ja-JP" or "en-US".</summary>
    void Initialize(string locale);

    /// <summary>Queues a line behind those in progress. A rate of 0.5 is a calm, normal voice.</summary>
    void Speak(string text, float volume = 1, float rate = 0.5f, float pitch = 1);

    /// <summary>Ends the line in progress and drops the queued ones.</summary>
    void Stop();
}
