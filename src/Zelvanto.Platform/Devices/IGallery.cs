using Zelvanto.Platform.Graphics;

namespace Zelvanto.Platform.Devices;

/// <summary>The user's photo albums.</summary>
public interface IGallery
{
    /// <summary>Encodes and writes on a worker thread; false when the file could not be written.</summary>
    Task<bool> Save(PixelImage image, string album, string fileName);

    /// <summary>Where an album lies, on a system that keeps albums as folders; null on one that does not.</summary>
    string? FolderOf(string album);
}
