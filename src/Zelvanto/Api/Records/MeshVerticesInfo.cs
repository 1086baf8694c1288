/*
 * Wraps a mesh file's bytes without copying them and leaves writing and reading by key to
 * MeshVerticesIO.
 */
using Zelvanto.Body;

namespace Zelvanto.ZelvantoAPI;

/// <summary>The content of one mesh cache file.</summary>
public sealed class MeshVerticesInfo(byte[] bytes)
{
    public byte[] buffer => bytes;

    public static Task MeshDump(string key, MeshVerticesInfo info) => MeshVerticesIO.MeshDump(key, info.buffer);

    public static Task<MeshVerticesInfo?> MeshUndump(string key) => MeshVerticesIO.MeshUndump(key);
}
