/*
 * Saves the same picture under an album name that cannot become a folder and under one that can,
 * and compares the reported result.
 */
using Zelvanto.Platform;
using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Tests.Platform;

public sealed class FolderGalleryTests
{
    [Fact]
    public async Task Success_is_reported_only_for_a_file_that_was_written()
    {
        using var pictures = new TempFolder();
        // A file already has this name, so no folder can be made there.
        File.WriteAllText(pictures["blocked"], "");
        var gallery = new FolderGallery(pictures.Path, new Log(TextWriter.Null));

        Assert.False(await gallery.Save(new PixelImage(9, 16), "blocked", "a.jpg"));
        Assert.True(await gallery.Save(new PixelImage(9, 16), "album", "a.jpg"));
        Assert.Equal(16, PixelImage.Decode(File.ReadAllBytes(pictures["album/a.jpg"]))?.Height);
    }
}
