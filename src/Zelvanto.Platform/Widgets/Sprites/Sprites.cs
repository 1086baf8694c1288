/*
 * Looks pictures up by their string keys in the running application and wraps each in a Sprite.
 * Find answers null for a missing key, which InFolder drops and the markup extension turns into an
 * exception.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Platform.Widgets;

/// <summary>Finds the pictures among the application's resources, whose keys are paths such as "Camera/Union".</summary>
public static class Sprites
{
    /// <summary>
    /// The name is what follows the last slash; without one, LastIndexOf gives -1 and the whole key
    /// is kept.
    /// </summary>
    public static Sprite? Find(string path) =>
        Application.Current!.TryGetResource(path, null, out var found) && found is IImage image
            ? new Sprite(path[(path.LastIndexOf('/') + 1)..], image)
            : null;

    public static IReadOnlyList<Sprite> InFolder(string folder)
    {
        // The closing slash keeps "Camera" from matching "Camera2/Union"; deeper folders do match.
        var prefix = folder.Replace('\\', '/') + "/";
        var paths = KeysOf(Application.Current!.Resources).Where(path => path.StartsWith(prefix, StringComparison.Ordinal));
        return [.. paths.ToArray().Select(Find).OfType<Sprite>()];
    }

    private static IEnumerable<string> KeysOf(IResourceDictionary resources) =>
        resources.Keys.OfType<string>().Concat(resources.MergedDictionaries.OfType<IResourceDictionary>().SelectMany(KeysOf));
}

/// <summary>A sprite in a layout: <c>Source="{Sprite Camera/Union}"</c>.</summary>
public sealed class SpriteExtension(string path)
{
    public IImage ProvideValue() => Sprites.Find(path) ?? throw new KeyNotFoundException($"There is no sprite \"{path}\".");
}
