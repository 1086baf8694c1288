using Avalonia.Controls;

namespace Zelvanto.Shell;

/// <summary>A picture from a sprite sheet in the folder of the user's language.</summary>
public sealed class SpriteSheetLoader : Component
{
    private readonly Image image = new();

    public SpriteSheetLoader() => Content = image;

    public string spriteSheetName { get; set; } = "";

    public string spriteName { get; set; } = "";

    protected override void OnFirstFrame() => image.Source = MainService.Instance.GetSprite(spriteSheetName, spriteName);
}
