using System.Security.Cryptography;

namespace Zelvanto.Platform.Storage;

/// <summary>A file that only takes up space, to be given up when the disk is full and something must still be written.</summary>
internal sealed class SpareRoom(string path)
{
    private const int Margin = 16 * 1024;

    /// <summary>Holds enough for a file of this size to be written again, as far as the disk allows.</summary>
    public void KeepFor(int size) => Attempt(() =>
    {
        using var file = AtomicFile.Open(path, FileMode.Append);

        // Random, because a file system that compresses would give zeros no room.
        if (file.Length < size + Margin)
            file.Write(RandomNumberGenerator.GetBytes(size + (2 * Margin) - (int)file.Length));
    });

    public void GiveUp() => Attempt(() => File.Delete(path));

    private static void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure) when (AtomicFile.IsRefusal(failure))
        {
            // Only a precaution is lost; the write that it was meant for reports its own failure.
        }
    }
}
