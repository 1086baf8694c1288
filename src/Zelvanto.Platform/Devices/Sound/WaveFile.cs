/*
 * Builds a WAV file in memory by writing its header fields in their fixed order before the
 * samples; the speech code uses the constants to read a header of the same layout.
 */
namespace Zelvanto.Platform.Devices;

/// <summary>The plainest WAV file: one channel of 16-bit samples behind a header of fixed size.</summary>
internal static class WaveFile
{
    public const int HeaderSize = 44;
    public const int SampleRateOffset = 24;

    public static byte[] Create(ReadOnlySpan<byte> samples, int sampleRate)
    {
        const int FormatSize = 16;
        const short Uncompressed = 1, Channels = 1, BytesPerSample = 2, BitsPerSample = 16;

        var file = new byte[HeaderSize + samples.Length];
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // The size leaves out the tag and itself: with 100 bytes of samples the file has 144 and
        // this says 136.
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Uncompressed);
        writer.Write(Channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(samples.Length);
        writer.Write(samples);
        return file;
    }
}
