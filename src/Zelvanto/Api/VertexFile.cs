using System.Runtime.InteropServices;

namespace Zelvanto.Api;

/// <summary>The form in which a body mesh travels and is cached: x, y and z of each vertex as little-endian floats.</summary>
public static class VertexFile
{
    public const int BodyVertexCount = 32078;
    public const int BytesPerVertex = 12;
    public const int BodyLength = BodyVertexCount * BytesPerVertex;

    public static bool IsWholeBody(ReadOnlySpan<byte> file)
    {
        if (file.Length != BodyLength)
            return false;
        foreach (var coordinate in MemoryMarshal.Cast<byte, float>(file))
        {
            if (!float.IsFinite(coordinate))
                return false;
        }
        return true;
    }
}
