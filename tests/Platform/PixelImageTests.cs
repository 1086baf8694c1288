/*
 * Pins down that pixel [0, 0] is the lower left one, through turning, shrinking and writing to a
 * file.
 */
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Tests.Platform;

public class PixelImageTests
{
    private static readonly Color32 Red = new(255, 0, 0);

    /// <summary>
    /// The picture of 70 by 40 becomes 40 by 70. Clockwise, the lower left corner goes to the upper
    /// left, (0, 69); the other way, to the lower right, (39, 0).
    /// </summary>
    [Theory]
    [InlineData(true, 0, 69)]
    [InlineData(false, 39, 0)]
    public void A_quarter_turn_carries_the_lower_left_corner_round(bool clockwise, int x, int y)
    {
        var image = new PixelImage(70, 40) { [0, 0] = Red };

        var turned = image.Rotate(clockwise);

        Assert.Equal((40, 70), (turned.Width, turned.Height));
        Assert.Equal(Red, turned[x, y]);
        Assert.Equal(image.Pixels, turned.Rotate(!clockwise).Pixels);
    }

    [Fact]
    public void Shrinking_a_lot_averages_every_pixel_in_its_place()
    {
        var image = new PixelImage(15, 8) { [14, 7] = new Color32(200, 100, 20, 240) };

        var shrunk = image.Resize(3, 2);

        // Each new pixel averages 5 * 4 = 20 old ones, so the single coloured pixel gives 200 / 20
        // = 10, 5, 1 and 12.
        Assert.Equal([.. new Color32[5], new Color32(10, 5, 1, 12)], shrunk.Pixels);
    }

    [Fact]
    public void A_file_holds_the_bottom_row_last()
    {
        var png = new PixelImage(2, 2) { [0, 0] = Red }.EncodePng();

        using var file = SkiaSharp.SKBitmap.Decode(png);
        // Skia counts rows from the top, so row 0 of two is found at y = 1.
        Assert.Equal(SkiaSharp.SKColors.Red, file.GetPixel(0, 1));
        Assert.Equal(Red, PixelImage.Decode(png)![0, 0]);
        // Twenty bytes end inside the PNG header, which must give null and not an exception.
        Assert.Null(PixelImage.Decode(png[..20]));
    }
}
