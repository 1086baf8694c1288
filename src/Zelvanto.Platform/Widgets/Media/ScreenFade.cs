using Avalonia.Controls;
using Avalonia.Media;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

/// <summary>A curtain over the whole canvas, which stays while screens change under it.</summary>
public sealed class ScreenFade(AppHost host)
{
    private readonly Border curtain = new() { Background = Brushes.White, Opacity = 0, ZIndex = 1, IsHitTestVisible = false };

    public IBrush? Color
    {
        get => curtain.Background;
        set => curtain.Background = value;
    }

    /// <summary>Completes when the screen is covered.</summary>
    public Task FadeIn(double seconds)
    {
        if (curtain.Parent is null)
            host.Screens.Stage.Children.Add(curtain);
        return host.Routines.Fade(curtain, 1, seconds);
    }

    /// <summary>Completes when the curtain has gone.</summary>
    public async Task FadeOut(double seconds)
    {
        await host.Routines.Fade(curtain, 0, seconds);
        host.Screens.Stage.Children.Remove(curtain);
    }
}
