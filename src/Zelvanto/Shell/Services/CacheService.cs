namespace Zelvanto.Shell;

/// <summary>The sprites loaded so far, and the camera's focus point of each body region.</summary>
public sealed class CacheService
{
    /// <summary>The body height, in metres, for which the focus points are given.</summary>
    public const float StandardHeight = 1.75f;

    private readonly Dictionary<string, Sprite> spriteCache = [];

    public Dictionary<CameraGlarePart, PartGroupItem?> GlareLookupTable { get; } =
        Enum.GetValues<CameraGlarePart>().ToDictionary(part => part, PartGroupItem? (_) => null);

    public void SetGlareItem(CameraGlarePart key, PartGroupItem value) => GlareLookupTable[key] = value;

    public void SetSprites(string spriteSheetName, IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
            spriteCache[KeyOf(spriteSheetName, sprite.Name)] = sprite;
    }

    /// <summary>Fails unless the sheet holds exactly one sprite of that name.</summary>
    public Sprite GetSprite(string spriteAddress, string spriteSheetName, string atlasedSpriteName)
    {
        var key = KeyOf(spriteSheetName, atlasedSpriteName);
        if (spriteCache.TryGetValue(key, out var sprite))
            return sprite;
        var sheet = Sprites.InFolder($"{spriteAddress}/{spriteSheetName}");
        return spriteCache[key] = sheet.Single(one => one.Name == atlasedSpriteName);
    }

    private static string KeyOf(string sheet, string name) => $"{sheet}[{name}]";
}
