using System.Runtime;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Styling;
using Avalonia.Themes.Fluent;

namespace Zelvanto.Bench;

/// <summary>An empty window in the Fluent theme: what any Avalonia program costs.</summary>
internal sealed class EmptyApp : Application
{
    /// <summary>With the settings that the app gives the runtime and the toolkit.</summary>
    public static int Show(string dataFolder, double width, double height)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("start.profile");
        var x11 = new X11PlatformOptions { UseRetainedFramebuffer = true };
        AppBuilder.Configure<EmptyApp>().UsePlatformDetect().With(x11).SetupWithoutStarting();
        Current!.Run(new Window { Width = width, Height = height });
        return 0;
    }

    public override void Initialize()
    {
        RequestedThemeVariant = ThemeVariant.Light;
        Styles.Add(new FluentTheme());
    }
}
