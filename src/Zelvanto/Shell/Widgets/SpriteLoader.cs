namespace Zelvanto.Shell;

/// <summary>Keeps downloaded photo thumbnails for the run.</summary>
public static class SpriteLoader
{
    private static Dictionary<string, Sprite?> mList => AppHost.Current.RunState<Cache>();

    public static void Save(string path, Sprite sprite) => mList[path] = sprite;

    /// <summary>A path that was never saved is looked for among the packaged sprites.</summary>
    public static Sprite? Load(string path) => mList.TryGetValue(path, out var sprite) ? sprite : mList[path] = Sprites.Find(path);

    public static void Clear() => mList.Clear();

    private sealed class Cache : Dictionary<string, Sprite?>;
}
