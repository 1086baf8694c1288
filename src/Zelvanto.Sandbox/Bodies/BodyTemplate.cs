/*
 * Holds the sculpted bodies and tapes, and defines the binary layout they are stored in. Write and
 * the Read methods must go through the same fields in the same order, for the data carries no tags
 * to tell them apart. Packaged reads the embedded copy on first use and then hands out that one
 * instance.
 */
using System.Numerics;

namespace Zelvanto.Sandbox;

/// <summary>The sculpted bodies that all others are blended from, and their tapes. Made by tools/Zelvanto.BodyAssets.</summary>
internal sealed record BodyTemplate(BodySeries Man, BodySeries Woman, BodySeries Child, Tape[] Tapes)
{
    /// <summary>The height of every sculpted body, in centimetres.</summary>
    public const float Height = 175;

    public const string FileName = "BodyTemplate.bin";

    // Coordinates are stored in 16 bits, counted from the middle of the body.
    private const float StepsPerCm = 360;
    /// <summary>
    /// At 360 steps per cm a short reaches about 91 cm either way. Counted from 87.5, a height of
    /// 175 becomes 31500 and fits; counted from 0 it would be 63000.
    /// </summary>
    private static readonly Vector3 Middle = new(0, Height / 2, 0);

    private static readonly Lazy<BodyTemplate> Embedded = new(() =>
    {
        using var reader = new BinaryReader(typeof(BodyTemplate).Assembly.GetManifestResourceStream(FileName)!);
        // Arguments are evaluated from left to right, which makes this the order in the file: man,
        // woman, child, tapes.
        return new BodyTemplate(ReadSeries(reader), ReadSeries(reader), ReadSeries(reader), ReadList(reader, ReadTape));
    });

    public static BodyTemplate Packaged => Embedded.Value;

    /// <summary>A whole body: the half, followed by its mirror image in the same order.</summary>
    public static Vector3[] Mirror(Vector3[] half) => [.. half, .. Array.ConvertAll(half, vertex => vertex with { X = -vertex.X })];

    /// <summary>The nearest position that the file can hold.</summary>
    public static Vector3 Snap(Vector3 vertex) => ToSteps(vertex) / StepsPerCm + Middle;

    /// <summary>
    /// Disposing the writer also closes the stream passed in.
    /// </summary>
    public void Write(Stream file)
    {
        using var writer = new BinaryWriter(file);
        foreach (var series in (BodySeries[])[Man, Woman, Child])
        {
            WriteList(writer, series.Keys, key =>
            {
                writer.Write(key.Volume);
                // A coordinate out of range throws an OverflowException here instead of wrapping
                // round to the other side of the body.
                WriteList(writer, key.Half, vertex => WriteEach(ToSteps(vertex), steps => writer.Write(checked((short)steps))));
            });
        }
        WriteList(writer, Tapes, tape =>
        {
            writer.Write(tape.Name);
            writer.Write((byte)tape.Kind);
            WriteEach(tape.Axis, writer.Write);
            WriteList(writer, tape.Pins, writer.Write);
        });
    }

    /// <summary>
    /// Snap and Write share this rounding, so a snapped vertex is stored at the very step it was
    /// snapped to.
    /// </summary>
    private static Vector3 ToSteps(Vector3 vertex) => Vector3.Round((vertex - Middle) * StepsPerCm);

    private static void WriteEach(Vector3 vector, Action<float> write) => Array.ForEach([vector.X, vector.Y, vector.Z], write);

    /// <summary>
    /// The count goes first, as four bytes, because ReadList needs it to know where to stop.
    /// </summary>
    private static void WriteList<T>(BinaryWriter writer, T[] items, Action<T> write)
    {
        writer.Write(items.Length);
        Array.ForEach(items, write);
    }

    private static T[] ReadList<T>(BinaryReader reader, Func<BinaryReader, T> read) =>
        [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => read(reader))];

    private static BodySeries ReadSeries(BinaryReader reader) =>
        new(ReadList(reader, key => new KeyBody(key.ReadSingle(), ReadList(key, ReadVertex))));

    /// <summary>
    /// Three shorts in the order x, y, z, undoing ToSteps.
    /// </summary>
    private static Vector3 ReadVertex(BinaryReader reader) =>
        new Vector3(reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt16()) / StepsPerCm + Middle;

    /// <summary>
    /// The kind takes a single byte, the axis three floats, and the pins a counted list of
    /// integers.
    /// </summary>
    private static Tape ReadTape(BinaryReader reader) => new(
        reader.ReadString(),
        (TapeKind)reader.ReadByte(),
        new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
        ReadList(reader, pin => pin.ReadInt32()));
}
