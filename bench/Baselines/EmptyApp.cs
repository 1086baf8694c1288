using Avalonia;
using Avalonia.Controls;
using Avalonia.Styling;
using Avalonia.Themes.Fluent;

namespace Zelvanto.Bench;

/// <summary>An empty window in the Fluent theme: what any Avalonia program costs.</summary>
internal sealed class EmptyApp : Application
{
    public static int Show(double width, double height)
    {
        var asInTheApp = new X11PlatformOptions { UseRetainedFramebuffer = true };
        AppBuilder.Configure<EmptyApp>().UsePlatformDetect().With(asInTheApp).SetupWithoutStarting();
        Current!.Run(new Window { Width = width, Height = height });
        return 0;
    }

    public override void Initialize()
    {
        RequestedThemeVariant = ThemeVariant.Light;
        Styles.Add(new FluentTheme());
    }
}
