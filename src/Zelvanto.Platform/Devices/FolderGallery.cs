/*
 * Saves photos as JPEG files in one subfolder of the pictures folder per album, encoding and
 * writing on a worker thread.
 */
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Storage;

namespace Zelvanto.Platform.Devices;

/// <summary>Albums as folders of JPEG files.</summary>
public sealed class FolderGallery(string picturesFolder, Log log) : IGallery
{
    private const int JpegQuality = 95;

    public string? FolderOf(string album) => Path.GetFullPath(Path.Combine(picturesFolder, album));

    public Task<bool> Save(PixelImage image, string album, string fileName) => Task.Run(() =>
    {
        // Only failures that IsRefusal accepts become false; others stay in the returned task and
        // are thrown when it is awaited.
        try
        {
            AtomicFile.Write(Path.Combine(FolderOf(album)!, fileName), image.EncodeJpeg(JpegQuality));
            return true;
        }
        catch (Exception failure) when (AtomicFile.IsRefusal(failure))
        {
            log.Error($"The photo was not saved: {failure.Message}");
            return false;
        }
    });
}
