/*
 * Runs espeak itself to check its Japanese phonemes and its wave files, then checks the queue of
 * EspeakSpeech with a Say function that only records lines. That function lets the test decide
 * which line hangs, fails or ends at once.
 */
using System.ComponentModel;
using System.Text;
using Zelvanto.Platform;
using Zelvanto.Platform.Devices;

namespace Zelvanto.Tests.Platform;

public sealed class SpeechTests
{
    [Theory]
    [InlineData("10、7、4", "d_z\\u: nana joN\\")]
    [InlineData("約１０秒後", "jaku d_z\\u: b_jo:go")]
    [InlineData("90度", "k_ju:d_z\\u:do")]
    [InlineData("右腕を、両腕を", "migiudeo r`_jo: udeo")]
    [InlineData("立って調整しましょう", "tatte t_s\\o:sei s\\imas\\o:")]
    public async Task Japanese_kanji_and_digits_are_read_as_people_say_them(string text, string phonemes)
    {
        var said = Encoding.UTF8.GetString(await Espeak.Run(new SpokenLine(text, "ja-JP"), "-qx", default));

        // Stress marks, spaces and line breaks are left out of the comparison. The spaces in the
        // expected text are only for reading.
        Assert.Equal(phonemes.Replace(" ", ""), string.Concat(said.Where(mark => mark is not ('\'' or ',' or ' ' or '\n'))));
    }

    [Fact]
    public async Task A_line_becomes_a_wave_file_that_a_higher_rate_shortens()
    {
        // The leading dashes and the shell characters would do harm if the text were taken for an
        // option or passed through a shell.
        var calm = await Espeak.Synthesize(new SpokenLine("--help me; $(stand still)", "en-US"), default);
        var quick = await Espeak.Synthesize(new SpokenLine("--help me; $(stand still)", "en-US", Rate: 1.3f), default);

        // The last four bytes of the header hold the length of the sound data, which must be all
        // that follows the header.
        Assert.Equal(calm.Length - WaveFile.HeaderSize, BitConverter.ToInt32(calm, WaveFile.HeaderSize - 4));
        // A rate of 1.3 should give about 1 / 1.3 = 0.77 of the length. The lower bound catches a
        // file that was cut short.
        Assert.InRange(quick.Length, calm.Length / 3, calm.Length * 0.8);
    }

    [Fact]
    public async Task Lines_queue_in_their_own_language_and_neither_a_stop_nor_a_missing_voice_blocks_later_ones()
    {
        var begun = new List<string>();
        var isSpeaking = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var speech = new EspeakSpeech(Say, new Log(TextWriter.Null));

        speech.Speak("endless");
        speech.Speak("dropped");
        // Without this wait, Stop could come before "endless" has begun, and the list would lack
        // it.
        await isSpeaking.Task;
        speech.Stop();
        speech.Speak("voiceless");
        // "voiceless" was queued before this call and keeps en-US, so a line's language is settled
        // when Speak is called.
        speech.Initialize("ja-JP");
        speech.Speak("last");
        await speech.Queue;

        Assert.Equal(["en-US endless", "en-US voiceless", "ja-JP last"], begun);

        Task Say(SpokenLine line, CancellationToken stop)
        {
            begun.Add($"{line.Locale} {line.Text}");
            isSpeaking.TrySetResult();
            return line.Text switch
            {
                "endless" => new TaskCompletionSource().Task.WaitAsync(stop),
                "voiceless" => throw new Win32Exception(),
                _ => Task.CompletedTask,
            };
        }
    }
}
