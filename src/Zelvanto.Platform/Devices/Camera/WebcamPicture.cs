using SDL;
using Zelvanto.Platform.Graphics;
using static SDL.SDL3;

namespace Zelvanto.Platform.Devices;

/// <summary>Makes a webcam's upright picture into what a phone's sensor delivers: a portrait that lies on its side.</summary>
internal static unsafe class WebcamPicture
{
    private const double PortraitAspect = 9.0 / 16;

    /// <summary>Null when the picture cannot be read. Writes into <paramref name="reusable"/> when that has the right size.</summary>
    public static PixelImage? ToSensorFrame(SDL_Surface* picture, int rotationAngle, PixelImage? reusable)
    {
        var rgba = SDL_ConvertSurface(picture, SDL_PIXELFORMAT_RGBA32);
        if (rgba is null)
            return null;

        var width = Math.Min(rgba->w, (int)Math.Round(rgba->h * PortraitAspect));
        var height = rgba->h;
        var frame = reusable?.Width == height && reusable.Height == width ? reusable : new PixelImage(height, width);
        var left = (rgba->w - width) / 2;
        var turnsClockwise = rotationAngle == 90;
        for (var fromTop = 0; fromTop < height; fromTop++)
        {
            var row = (Color32*)(rgba->pixels + (fromTop * rgba->pitch)) + left;
            for (var x = 0; x < width; x++)
                (turnsClockwise ? ref frame[fromTop, x] : ref frame[height - 1 - fromTop, width - 1 - x]) = row[x];
        }

        SDL_DestroySurface(rgba);
        return frame;
    }
}
