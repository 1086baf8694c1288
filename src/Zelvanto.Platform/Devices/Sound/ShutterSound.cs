using System.Runtime.InteropServices;

namespace Zelvanto.Platform.Devices;

/// <summary>A mechanical shutter: a bright click as it opens and a duller one as it closes.</summary>
internal static class ShutterSound
{
    private const int SampleRate = 44100;
    private const double Seconds = 0.22;
    private const double ClosesAt = 0.085;

    public static byte[] CreateWave()
    {
        var random = new Random(1);
        var samples = new short[(int)(Seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / SampleRate;
            var noise = (random.NextDouble() * 2) - 1;
            var opening = 0.75 * Click(time, hertz: 2600, decay: 0.009, noise);
            var closing = 0.6 * Click(time - ClosesAt, hertz: 1100, decay: 0.016, noise);
            samples[i] = (short)((opening + closing) * short.MaxValue);
        }
        return WaveFile.Create(MemoryMarshal.AsBytes(samples.AsSpan()), SampleRate);
    }

    /// <summary>A burst of noise and the ring of metal, dying away together.</summary>
    private static double Click(double time, double hertz, double decay, double noise) =>
        time < 0 ? 0 : Math.Exp(-time / decay) * ((0.65 * noise) + (0.35 * Math.Sin(Math.Tau * hertz * time)));
}
