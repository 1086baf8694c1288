using Zelvanto.Api;
using Zelvanto.Platform.Storage;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Body;

/// <summary>The mesh cache files in the data folder, one for each estimation id, read and written off the UI thread.</summary>
public static class MeshVerticesIO
{
    private const int LongestKey = 200;

    private static AppHost Host => AppHost.Current;

    /// <summary>An id comes from the server, and only one that means the same on every file system may name a file.</summary>
    public static bool IsPlainFileName(string key) =>
        key.Length is > 0 and <= LongestKey && key[0] != '.' && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');

    /// <summary>Whether the file is there at its full length.</summary>
    public static bool IsModelFileDownloaded(string key) =>
        IsPlainFileName(key) && new FileInfo(PathOf(key)) is { Exists: true, Length: VertexFile.BodyLength };

    public static Task MeshDump(string key, byte[] buffer)
    {
        var path = PathOf(key);
        return Host.Routines.InBackground(() => AtomicFile.Write(path, buffer));
    }

    /// <summary>
    /// Null without a file. One that holds no body counts as none, and is removed to make way for a sound one; one that
    /// cannot be read counts as none too, so that the mesh is downloaded again rather than never shown.
    /// </summary>
    public static async Task<MeshVerticesInfo?> MeshUndump(string key)
    {
        var path = PathOf(key);
        if (!File.Exists(path))
        {
            Host.Log.Debug($"File: '{path}' does not exist.");
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = await Host.Routines.InBackground(() => File.ReadAllBytes(path));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Host.Log.Error($"File: '{path}' cannot be read: {failure.Message}");
            return null;
        }

        if (VertexFile.IsWholeBody(bytes))
            return new MeshVerticesInfo(bytes);
        File.Delete(path);
        return null;
    }

    public static byte[] ConcatBuffers(params byte[][] buffers) => [.. buffers.SelectMany(buffer => buffer)];

    private static string PathOf(string key) => IsPlainFileName(key)
        ? Path.Combine(Host.DataFolder, $"{key}.bin")
        : throw new ArgumentException("The key is not a plain file name.", nameof(key));
}
