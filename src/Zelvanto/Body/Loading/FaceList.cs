using System.Globalization;

namespace Zelvanto.Body;

/// <summary>Reads the text that lists a body's quads.</summary>
public static class FaceList
{
    private const int FieldCount = 5;

    /// <summary>Two triangles for each line that is not a group line.</summary>
    /// <exception cref="FormatException">A line is no face.</exception>
    public static int[] Parse(ReadOnlySpan<char> text)
    {
        var triangles = new List<int>();
        foreach (var line in text.Split('\n'))
        {
            if (!text[line].StartsWith('g'))
                triangles.AddRange(GetIndices(text[line].TrimEnd('\r')));
        }
        return [.. triangles];
    }

    public static int[] GetIndices(ReadOnlySpan<char> line)
    {
        // One more than is read, to take whatever follows the fourth corner.
        Span<Range> fields = stackalloc Range[FieldCount + 1];
        if (line.Split(fields, ' ') < FieldCount)
            throw new FormatException($"A face needs four corners: \"{line}\".");

        var (a, b, c, d) = (Corner(line[fields[1]]), Corner(line[fields[2]]), Corner(line[fields[3]]), Corner(line[fields[4]]));
        return [a, b, c, a, c, d];
    }

    private static int Corner(ReadOnlySpan<char> reference) =>
        int.Parse(reference.IndexOf('/') is >= 0 and var end ? reference[..end] : reference, CultureInfo.InvariantCulture) - 1;
}
