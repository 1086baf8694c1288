using Avalonia;
using Avalonia.Media;

namespace Zelvanto.Platform.Widgets;

/// <summary>A picture that knows its name.</summary>
public sealed class Sprite(string name, IImage image) : IImage
{
    /// <summary>Without its folder.</summary>
    public string Name => name;

    public Size Size => image.Size;

    public void Draw(DrawingContext context, Rect sourceRect, Rect destRect) => image.Draw(context, sourceRect, destRect);
}
