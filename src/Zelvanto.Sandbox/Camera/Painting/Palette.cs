/*
 * FrontView and SideView both take their colours from here, so a person keeps them when a turn
 * switches views. The colours are opaque, which suits Darker, whose result has no transparency.
 */
using SkiaSharp;

namespace Zelvanto.Sandbox;

/// <summary>The colours of the drawn person.</summary>
internal static class Palette
{
    public static readonly SKColor Skin = new(0xFFDFAB88);
    public static readonly SKColor SkinShadow = new(0xFFC48A68);
    public static readonly SKColor Lips = new(0xFFAE5D52);
    public static readonly SKColor Hair = new(0xFF33251F);
    public static readonly SKColor Leggings = new(0xFF2F3B4A);
    public static readonly SKColor Shoe = new(0xFF565F6B);
    public static readonly SKColor Sole = new(0xFFF7F7F4);

    public static SKColor Shirt(Figure figure) => figure.IsFemale ? new SKColor(0xFFD9705F) : new SKColor(0xFF2A8F8A);
}
