using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zelvanto.PoseModel;

/// <summary>One table of a FlatBuffers file. Fields are read by number; an absent one is zero or empty.</summary>
internal readonly struct FlatTable(byte[] file, int start)
{
    public static FlatTable Root(byte[] file) => new(file, BitConverter.ToInt32(file));

    public T Scalar<T>(int field)
        where T : struct => Locate(field) is { } at ? Read<T>(at) : default;

    public T[] Vector<T>(int field)
        where T : struct
    {
        if (Locate(field) is not { } at)
            return [];
        var vector = Follow(at);
        return MemoryMarshal.Cast<byte, T>(file.AsSpan(vector + sizeof(int), Read<int>(vector) * Unsafe.SizeOf<T>())).ToArray();
    }

    public FlatTable? Table(int field) => Locate(field) is { } at ? new FlatTable(file, Follow(at)) : null;

    public FlatTable[] Tables(int field)
    {
        if (Locate(field) is not { } at)
            return [];
        var vector = Follow(at);
        var tables = new FlatTable[Read<int>(vector)];
        for (var i = 0; i < tables.Length; i++)
            tables[i] = new FlatTable(file, Follow(vector + ((i + 1) * sizeof(int))));
        return tables;
    }

    // A table begins with the distance back to its directory: that one's size, the table's size, then each field's offset.
    private int? Locate(int field)
    {
        var directory = start - Read<int>(start);
        var slot = (field + 2) * sizeof(ushort);
        var offset = slot < Read<ushort>(directory) ? Read<ushort>(directory + slot) : 0;
        return offset == 0 ? null : start + offset;
    }

    private int Follow(int at) => at + Read<int>(at);

    private T Read<T>(int at)
        where T : struct => MemoryMarshal.Read<T>(file.AsSpan(at));
}
