using Avalonia;
using Avalonia.Controls;
using Zelvanto.Platform.Widgets;

namespace Zelvanto.Tests.Shell;

public class SpritesTests
{
    // A drawing is built on first use, so a brush or a shared shape that was renamed fails only then.
    [AvaloniaFact]
    public void Every_resource_of_the_app_can_be_built()
    {
        var keys = KeysOf(Application.Current!.Resources).ToArray();

        Assert.All(keys, key => Assert.True(Application.Current.TryGetResource(key, null, out _)));
        Assert.All(["guide_front", "guide_left", "guide_right"], name => Assert.Equal(1, Sprites.Find(name)!.Size.AspectRatio));
    }

    private static IEnumerable<object> KeysOf(IResourceDictionary resources) =>
        resources.Keys.Concat(resources.MergedDictionaries.OfType<IResourceDictionary>().SelectMany(KeysOf));
}
