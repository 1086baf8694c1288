using System.Buffers.Binary;

namespace Zelvanto.Platform.Devices;

/// <summary>A text, and the voice to say it in.</summary>
internal sealed record SpokenLine(string Text, string Locale, float Volume = 1, float Rate = 0.5f, float Pitch = 1);

/// <summary>Turns a line into sound with the espeak-ng program.</summary>
internal static class Espeak
{
    private const string Program = "espeak-ng";

    // A rate of 0.5 comes to 155 words a minute, a little calmer than the program's own pace.
    private const int SlowestWordsPerMinute = 110;
    private const int WordsPerMinutePerRate = 90;
    private const int NormalAmplitude = 100;
    private const int NormalPitch = 50;
    private const int HighestPitch = 99;

    /// <summary>The line as a WAV file.</summary>
    public static async Task<byte[]> Synthesize(SpokenLine line, CancellationToken stop)
    {
        var streamed = await Run(line, "--stdout", stop);
        if (streamed.Length < WaveFile.HeaderSize)
            throw new IOException($"{Program} made no sound.");

        // Written to a pipe, the header claims two gigabytes.
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(streamed.AsSpan(WaveFile.SampleRateOffset));
        return WaveFile.Create(streamed.AsSpan(WaveFile.HeaderSize), sampleRate);
    }

    /// <summary><paramref name="outputOption"/> chooses what the program writes: sound, or the phonemes that it would say.</summary>
    internal static async Task<byte[]> Run(SpokenLine line, string outputOption, CancellationToken stop)
    {
        var isJapanese = line.Locale.StartsWith("ja", StringComparison.Ordinal);
        var text = isJapanese ? await JapaneseReading.Of(line.Text, stop) : line.Text;
        string[] options =
        [
            "--stdin", "-b1", "-z", outputOption,
            isJapanese ? "-vja" : "-ven-us",
            $"-a{(int)(NormalAmplitude * Math.Clamp(line.Volume, 0, 1))}",
            $"-s{(int)(SlowestWordsPerMinute + (WordsPerMinutePerRate * line.Rate))}",
            $"-p{Math.Clamp((int)(NormalPitch * line.Pitch), 0, HighestPitch)}",
        ];

        // The Japanese voice says "ryao" for this syllable, so it gets the phonemes.
        return await FilterProgram.Run(Program, options, text.Replace("リョー", "[[r`_j'o:]]"), stop);
    }
}
