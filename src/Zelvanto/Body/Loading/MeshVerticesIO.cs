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
            // Two steps, each off the UI thread, with a return to it between them: a test holds the write there while it
            // deletes the cache, which must leave this write its draft.
            await Host.Routines.InBackground(() => AtomicFile.WriteDraft(path, buffer));
            await Host.Routines.InBackground(() => AtomicFile.PutDraftInPlace(path));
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
    /// Deletes the whole cache of the data folder, which may be a folder of the user's own: every file that is named as an
    /// estimation's and holds a whole body, as the loader judges one, and the draft of one that a stopped write left, whole
    /// or in part. Nothing else there, below it or outside it is touched. A file that is still being written goes once it is.
    /// </summary>
    /// <remarks>The files are read on the caller's thread: this happens once, at a withdrawal.</remarks>
    public static void DeleteAll()
    {
        UnderWay.Deletions++;
        var folder = Host.DataFolder;
        if (!Directory.Exists(folder))
            return;
        foreach (var path in Directory.EnumerateFiles(folder).Where(IsCachedMesh).ToList())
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

    private static bool IsCachedMesh(string path)
    {
        var drafted = Path.ChangeExtension(path, null);
        if (AtomicFile.DraftOf(drafted) != path)
            return IsCacheFileName(Path.GetFileName(path)) && HoldsWholeBody(path);

        // The draft of a write under way is that write's own: it puts it in place, and then deletes it.
        return IsCacheFileName(Path.GetFileName(drafted)) && !UnderWay.Paths.Contains(drafted) && IsStoppedDraft(path);
    }

    /// <summary>
    /// A draft is the app's by its name, and one that a write cut off holds part of a body, which is personal data and goes
    /// with the rest: so it is judged by its kind and length, and not read.
    /// </summary>
    private static bool IsStoppedDraft(string path)
    {
        try
        {
            var file = new FileInfo(path);
            return file.LinkTarget is null && file.Length <= VertexFile.BodyLength;
        }
        catch (Exception failure) when (AtomicFile.IsRefusal(failure))
        {
            Host.Log.Error($"The file '{path}' could not be judged, so it is kept: {failure.Message}");
            return false;
        }
    }

    private static bool HoldsWholeBody(string path)
    {
        try
        {
            // A link has the length of its own, so the target of one is never read or judged.
            return new FileInfo(path).Length == VertexFile.BodyLength && VertexFile.IsWholeBody(File.ReadAllBytes(path));
        }
        catch (Exception failure) when (AtomicFile.IsRefusal(failure))
        {
            Host.Log.Error($"The file '{path}' could not be read, so it is kept: {failure.Message}");
            return false;
        }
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
