/*
 * Blends sculpted bodies into half a figure at template size, bends its back, resizes its head,
 * then scales it to the person's height and mirrors it. Generate measures the tapes on those
 * vertices and packs the same vertices into bytes. Lengths are in centimetres up to these two
 * outputs.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Zelvanto.Sandbox;

/// <summary>Shapes a mannequin for a person by blending the template's bodies until it has that person's volume.</summary>
public static class BodyGenerator
{
    public const int VertexCount = 32078;

    /// <summary>The avatar widens x and z by this factor, so the vertex file is narrower by as much.</summary>
    public const float AvatarWidening = 1.125f;

    private const float GramsPerCubicCm = 1.05f;
    private const float PubertyStart = 9, PubertyEnd = 17;
    private const float StoopStart = 50, StoopEnd = 100, GreatestStoop = 6, StoopHeight = 110;
    private const float HeadVolume = 4300, NeckBottom = 143, NeckTop = 153;
    private static readonly Vector3 HeadPivot = new(0, 149, -1);

    public static GeneratedBody Generate(BodyInput person) => Generate(person, BodyTemplate.Packaged);

    internal static GeneratedBody Generate(BodyInput person, BodyTemplate template)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(person.HeightMm);
        var vertices = Shape(person, template);
        // Tapes measure before the file narrows x and z; times ten gives millimetres.
        var measurements = template.Tapes.ToDictionary(tape => tape.Name, tape => Math.Round(tape.Measure(vertices) * 10.0, 1));
        return new GeneratedBody(ToVertexFile(vertices), measurements);
    }

    private static Vector3[] Shape(BodyInput person, BodyTemplate template)
    {
        // Heads differ far less in size than their owners do.
        var height = person.HeightMm / 10f;
        var headScale = MathF.Sqrt(BodyTemplate.Height / height);
        // The divisor is the template's height once its head has been resized about the pivot. At
        // 140 cm, headScale is 1.118 and the divisor 149 + 26 * 1.118 = 178.07, so scale is 0.786.
        var scale = height / float.Lerp(HeadPivot.Y, BodyTemplate.Height, headScale);
        // The person's volume is brought to template size, less what the resized head will add:
        // 4300 * (1.398 - 1), about 1709, at 140 cm.
        var volume = person.WeightGrams / GramsPerCubicCm / MathF.Pow(scale, 3) - HeadVolume * (MathF.Pow(headScale, 3) - 1);

        var maturity = Ramp(PubertyStart, PubertyEnd, person.Age);
        var half = new Vector3[VertexCount / 2];
        // The half starts at zero, so the two shares must add up to 1. At 13 each is 0.5.
        template.Child.AddTo(half, volume, 1 - maturity);
        (person.IsFemale ? template.Woman : template.Man).AddTo(half, volume, maturity);

        var stoop = GreatestStoop * Ramp(StoopStart, StoopEnd, person.Age);
        foreach (ref var vertex in half.AsSpan())
        {
            vertex.Z += stoop * Ramp(StoopHeight, BodyTemplate.Height, vertex.Y);
            vertex += (vertex - HeadPivot) * (headScale - 1) * Ramp(NeckBottom, NeckTop, vertex.Y);
        }

        // Stoop and head change the figure after blending, so the final factor comes from its real
        // top, which lands exactly on the wanted height.
        var fit = height / half.Max(vertex => vertex.Y);
        return BodyTemplate.Mirror(Array.ConvertAll(half, vertex => vertex * fit));
    }

    private static float Ramp(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        // Eases in and out: a quarter of the way gives 0.156, halfway 0.5.
        return t * t * (3 - 2 * t);
    }

    private static byte[] ToVertexFile(Vector3[] vertices)
    {
        const int stride = 3 * sizeof(float);
        var file = new byte[vertices.Length * stride];
        for (var i = 0; i < vertices.Length; i++)
        {
            var slot = file.AsSpan(i * stride);
            BinaryPrimitives.WriteSingleLittleEndian(slot, vertices[i].X / AvatarWidening);
            BinaryPrimitives.WriteSingleLittleEndian(slot[4..], vertices[i].Y);
            BinaryPrimitives.WriteSingleLittleEndian(slot[8..], vertices[i].Z / AvatarWidening);
        }
        return file;
    }
}
