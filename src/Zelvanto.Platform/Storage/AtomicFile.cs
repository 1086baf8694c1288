namespace Zelvanto.Platform.Storage;

/// <summary>Writes files that only their user can read and that a crash leaves either old or new.</summary>
public static class AtomicFile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        WriteDraft(path, content);
        PutDraftInPlace(path);
    }

    /// <summary>The first half of <see cref="Write"/>: the content, on disk, in the file's draft.</summary>
    public static void WriteDraft(string path, ReadOnlySpan<byte> content)
    {
        CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);

        var draft = DraftOf(path);
        try
        {
            using var stream = Open(draft, FileMode.Create);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>The second half of <see cref="Write"/>: the draft takes the file's place, at once.</summary>
    public static void PutDraftInPlace(string path)
    {
        var draft = DraftOf(path);
        try
        {
            File.Move(draft, path, overwrite: true);
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>One name for each file, so that what a killed process left behind is replaced by the next write.</summary>
    public static string DraftOf(string path) => path + ".tmp";

    public static FileStream Open(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }

    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute);
    }

    /// <summary>Whether the file system refused, as a full or read-only one does.</summary>
    public static bool IsRefusal(Exception failure) => failure is IOException or UnauthorizedAccessException;
}
