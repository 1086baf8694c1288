using Avalonia;
using Avalonia.Controls;

namespace Zelvanto.Platform.Screens;

/// <summary>Panels that lie over a screen and keep their place in the layout while hidden.</summary>
public static class Overlay
{
    /// <summary>Shown is opaque, touchable and enabled; hidden is none of them.</summary>
    public static void SetShown(this Control panel, bool isShown)
    {
        panel.Opacity = isShown ? 1 : 0;
        panel.SetInteractive(isShown);
    }

    public static void SetInteractive(this Control panel, bool isInteractive)
    {
        panel.IsHitTestVisible = isInteractive;
        panel.IsEnabled = isInteractive;
    }

    public static Task Fade(this Routines routines, Visual visual, double to, double seconds) =>
        routines.Tween(visual.Opacity, to, seconds, opacity => visual.Opacity = opacity);
}
