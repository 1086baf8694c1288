using Zelvanto.Api;
using Zelvanto.Platform.Storage;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Body;

/// <summary>The mesh cache files in the data folder, one for each estimation id, read and written off the UI thread.</summary>
public static class MeshVerticesIO
{
    private const int LongestKey = 200;
    private const string Extension = ".bin";

    private static AppHost Host => AppHost.Current;

    private static Writes UnderWay => Host.RunState<Writes>();

    /// <summary>An id comes from the server, and only one that means the same on every file system may name a file.</summary>
    public static bool IsPlainFileName(string key) =>
        key.Length is > 0 and <= LongestKey && key[0] != '.' && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');

    /// <summary>Whether the file is there at its full length.</summary>
    public static bool IsModelFileDownloaded(string key) =>
        IsPlainFileName(key) && new FileInfo(PathOf(key)) is { Exists: true, Length: VertexFile.BodyLength };

    public static async Task MeshDump(string key, byte[] buffer)
    {
        var path = PathOf(key);
        var deletions = UnderWay.Deletions;
        UnderWay.Paths.Add(path);
        try
        {
            await Host.Routines.InBackground(() => AtomicFile.Write(path, buffer));
        }
        finally
        {
            UnderWay.Paths.Remove(path);
        }

        // The cache was deleted while this file was being written.
        if (UnderWay.Deletions != deletions)
            Delete(path);
    }

    /// <summary>
    /// Deletes the whole cache of the data folder: every file named as a key's file is, and the draft of one that a stopped
    /// write left. Nothing else there, below it or outside it is touched. A file that is still being written goes once it is.
    /// </summary>
    public static void DeleteAll()
    {
        UnderWay.Deletions++;
        var folder = Host.DataFolder;
        if (!Directory.Exists(folder))
            return;
        foreach (var path in Directory.EnumerateFiles(folder).Where(IsCacheFile).ToList())
            Delete(path);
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
        ? Path.Combine(Host.DataFolder, key + Extension)
        : throw new ArgumentException("The key is not a plain file name.", nameof(key));

    private static bool IsCacheFile(string path)
    {
        if (IsCacheFileName(Path.GetFileName(path)))
            return true;
        // A draft of a write under way is that write's own, and goes with its file.
        var drafted = Path.ChangeExtension(path, null);
        return AtomicFile.DraftOf(drafted) == path && IsCacheFileName(Path.GetFileName(drafted))
            && !UnderWay.Paths.Contains(drafted);
    }

    private static bool IsCacheFileName(string name) =>
        name.EndsWith(Extension, StringComparison.Ordinal) && IsPlainFileName(name[..^Extension.Length]);

    private static void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (AtomicFile.IsRefusal(failure))
        {
            Host.Log.Error($"The cached mesh '{path}' could not be deleted: {failure.Message}");
        }
    }

    private sealed class Writes
    {
        /// <summary>The files being written now.</summary>
        public List<string> Paths { get; } = [];

        public int Deletions { get; set; }
    }
}
