/*
 * Queues speech as a chain of tasks: Speak starts a task that waits for the one before it, says
 * its line and becomes the new end of the chain in Queue. Stop cancels the token that the lines so
 * far share and makes a new one for later lines.
 */
using System.ComponentModel;

namespace Zelvanto.Platform.Devices;

/// <summary>Speaks lines one after the other on worker threads, in espeak-ng's voice.</summary>
public sealed class EspeakSpeech : ISpeech, IDisposable
{
    private readonly Func<SpokenLine, CancellationToken, Task> say;
    private readonly Log log;
    private CancellationTokenSource stop = new();
    private string locale = "en-US";

    public EspeakSpeech(SdlSound sound, Log log)
        : this((line, stop) => Say(sound, line, stop), log)
    {
    }

    internal EspeakSpeech(Func<SpokenLine, CancellationToken, Task> say, Log log) => (this.say, this.log) = (say, log);

    /// <summary>Ends when every line so far has been spoken or dropped.</summary>
    internal Task Queue { get; private set; } = Task.CompletedTask;

    public void Initialize(string locale) => this.locale = locale;

    public void Speak(string text, float volume = 1, float rate = 0.5f, float pitch = 1)
    {
        // Taken now and not inside the task, so that a later Initialize or Stop-and-Speak does not
        // change the language or token of this line.
        var (earlier, line, token) = (Queue, new SpokenLine(text, locale, volume, rate, pitch), stop.Token);
        Queue = Task.Run(() => SayAfter(earlier, line, token));
    }

    public void Stop()
    {
        stop.Cancel();
        stop = new CancellationTokenSource();
    }

    public void Dispose() => stop.Cancel();

    private static async Task Say(SdlSound sound, SpokenLine line, CancellationToken stop)
    {
        if (sound.OutputDevices.Count > 0)
            await sound.PlayToEnd(await Espeak.Synthesize(line, stop), stop);
    }

    private async Task SayAfter(Task earlier, SpokenLine line, CancellationToken token)
    {
        // Every failure ends here, so awaiting an earlier line does not throw and one failed line
        // does not silence those behind it.
        try
        {
            await earlier;
            // A line stopped while it waited ends before any synthesis starts.
            token.ThrowIfCancellationRequested();
            await say(line, token);
        }
        catch (OperationCanceledException)
        {
            // Stopped.
        }
        catch (Exception failure) when (failure is Win32Exception or IOException)
        {
            log.Error($"No voice: {failure.Message}");
        }
        catch (Exception failure)
        {
            log.Failure(failure);
        }
    }
}
