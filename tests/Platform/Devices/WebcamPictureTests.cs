/*
 * Sends a marked picture through SDL surfaces in several camera formats, turns the resulting
 * sensor frame upright and looks for the marks in its corners. This shows at once whether the
 * crop, the turn, the row order and the colour channels are right. A separate test covers the
 * choice of a camera mode.
 */
using SDL;
using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Graphics;
using static SDL.SDL3;

namespace Zelvanto.Tests.Platform;

public sealed unsafe class WebcamPictureTests
{
    /// <summary>
    /// The portrait width is 128 * 9 / 16 = 72, so the middle part runs from column 92 up to, but
    /// not including, 164.
    /// </summary>
    private const int Width = 256, Height = 128, PortraitWidth = 72, Mark = 16;
    private const int Left = (Width - PortraitWidth) / 2, Right = Left + PortraitWidth;

    [Theory]
    [InlineData(SDL_PixelFormat.SDL_PIXELFORMAT_YUY2, 90)]
    [InlineData(SDL_PixelFormat.SDL_PIXELFORMAT_NV12, 270)]
    [InlineData(SDL_PixelFormat.SDL_PIXELFORMAT_BGR24, 270)]
    [InlineData(SDL_PixelFormat.SDL_PIXELFORMAT_MJPG, 90)]
    public void A_quarter_turn_gives_the_middle_of_the_picture_upright_and_unmirrored(SDL_PixelFormat format, int angle)
    {
        // The sensor frame lies on its side, 128 by 72, and the turn makes it 72 by 128.
        var photo = SensorFrameOf(MarkedPicture(), format, angle).Rotate(clockwise: angle == 90);

        Assert.Equal((PortraitWidth, Height), (photo.Width, photo.Height));
        // Row 0 is the bottom one, so these are upper left, upper right, lower left and lower
        // right. They are read one pixel inside the edge, and judged by a threshold, because JPEG
        // and the YUV formats change colours slightly.
        Color32[] corners = [photo[1, Height - 2], photo[PortraitWidth - 2, Height - 2], photo[1, 1], photo[PortraitWidth - 2, 1]];
        Assert.Equal(
            ["R", "G", "B", "RG"],
            corners.Select(c => $"{(c.R > 160 ? "R" : "")}{(c.G > 160 ? "G" : "")}{(c.B > 160 ? "B" : "")}"));
        Assert.All(corners, corner => Assert.Equal(255, corner.A));
    }

    [Fact]
    public void A_fluent_mode_is_chosen_before_a_large_one()
    {
        CameraMode[] offered = [new(1920, 1080, 5), new(640, 480, 60), new(1280, 720, 15), new(1280, 720, 30)];

        // The largest mode has only 5 frames a second and the fastest only 640 by 480, so neither
        // may win.
        Assert.Equal(offered[3], offered.MinBy(mode => mode.DistanceFrom(new CameraMode(1920, 1080, 60))));
    }

    /// <summary>Black, with a colour in each corner of its portrait middle: red and green above, blue and yellow below.</summary>
    private static PixelImage MarkedPicture()
    {
        var picture = new PixelImage(Width, Height);
        Array.Fill(picture.Pixels, new Color32(0, 0, 0));
        for (var i = 0; i < Mark * Mark; i++)
        {
            // One loop fills a square of 16 by 16: i = 35 gives x = 2 and y = 3.
            var (x, y) = Math.DivRem(i, Mark);
            picture[Left + x, Height - 1 - y] = new Color32(255, 0, 0);
            picture[Right - 1 - x, Height - 1 - y] = new Color32(0, 255, 0);
            picture[Left + x, y] = new Color32(0, 0, 255);
            picture[Right - 1 - x, y] = new Color32(255, 255, 0);
        }
        return picture;
    }

    private static PixelImage SensorFrameOf(PixelImage picture, SDL_PixelFormat format, int angle)
    {
        var jpeg = picture.EncodeJpeg(100);
        // SDL_CreateSurfaceFrom uses the given memory without copying it, so both arrays must stay
        // pinned until the surfaces are destroyed. The rows are reversed because SDL expects the
        // top one first.
        fixed (byte* file = jpeg)
        fixed (Color32* fromTop = picture.Pixels.Chunk(Width).Reverse().SelectMany(row => row).ToArray())
        {
            var rgba = SDL_CreateSurfaceFrom(Width, Height, SDL_PIXELFORMAT_RGBA32, (nint)fromTop, Width * 4);
            // An MJPG surface holds the compressed file itself, with the file's length as its
            // pitch.
            var sent = format == SDL_PixelFormat.SDL_PIXELFORMAT_MJPG
                ? SDL_CreateSurfaceFrom(Width, Height, format, (nint)file, jpeg.Length)
                : SDL_ConvertSurface(rgba, format);
            // The image offered for reuse has the wrong size for the frame, and the result is read
            // after the surfaces are gone.
            var frame = WebcamPicture.ToSensorFrame(sent, angle, reusable: new PixelImage(1, 1));
            SDL_DestroySurface(sent);
            SDL_DestroySurface(rgba);
            return Assert.IsType<PixelImage>(frame);
        }
    }
}
