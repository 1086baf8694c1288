using SkiaSharp;

namespace Zelvanto.Sandbox;

/// <summary>One moment of a scene, painted upright. Equal pictures have equal pixels.</summary>
internal abstract record Picture
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Paints what all pictures of this type share, so that it can be kept.</summary>
    public abstract void PaintBackdrop(SKCanvas canvas);

    public abstract void PaintSubject(SKCanvas canvas);

    /// <summary>The picture part of the way from an earlier one to this.</summary>
    public abstract Picture ComingFrom(Picture origin, float share);

    /// <summary>With the slight, slow movement of something alive or held by hand.</summary>
    public abstract Picture Swayed(double seconds);

    protected static float Wave(double seconds, double period) => (float)Math.Sin(seconds / period * Math.Tau);
}
