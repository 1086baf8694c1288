using System.Numerics;

namespace Zelvanto.Sandbox;

/// <summary>One sculpted body: the vertices of its half at positive x, and its whole volume in cubic centimetres.</summary>
internal sealed record KeyBody(float Volume, Vector3[] Half);

/// <summary>The same figure sculpted at several weights, leanest first.</summary>
internal sealed record BodySeries(KeyBody[] Keys)
{
    private const float LeastWidth = 0.85f, GreatestWidth = 1.2f;

    /// <summary>Adds a share of the body that has the given volume.</summary>
    public void AddTo(Vector3[] half, float volume, float share)
    {
        if (share == 0)
            return;

        var next = Math.Clamp(Keys.Count(key => key.Volume < volume), 1, Keys.Length - 1);
        var (lighter, heavier) = (Keys[next - 1], Keys[next]);
        var sculpted = Math.Clamp(volume, lighter.Volume, heavier.Volume);

        // Girth grows with the root of volume. Past the ends of the series, the figure is only made narrower or wider.
        var blend = (MathF.Sqrt(sculpted) - MathF.Sqrt(lighter.Volume)) / (MathF.Sqrt(heavier.Volume) - MathF.Sqrt(lighter.Volume));
        var width = Math.Clamp(MathF.Sqrt(Math.Max(volume, 0) / sculpted), LeastWidth, GreatestWidth);
        var factor = share * new Vector3(width, 1, width);
        for (var i = 0; i < half.Length; i++)
            half[i] += factor * Vector3.Lerp(lighter.Half[i], heavier.Half[i], blend);
    }
}
