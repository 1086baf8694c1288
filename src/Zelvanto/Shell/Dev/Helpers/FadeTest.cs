using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Shell;

/// <summary>Changes the screen behind a fade whose colour alternates. One serves the whole run, as it outlives the screen.</summary>
public sealed class FadeTest
{
    private const double FadeSeconds = 1;

    private readonly AppHost host = AppHost.Current;
    private readonly ScreenFade fade = new(AppHost.Current);
    private bool isMainColor;

    public IBrush color1 { get; set; } = Brushes.White;

    public IBrush color2 { get; set; } = Brushes.White;

    private Panel group => host.Screens.Stage;

    public void Fadeout() => host.Routines.Run(async () =>
    {
        // A key can still press the button.
        if (!group.IsHitTestVisible)
            return;
        group.IsHitTestVisible = false;
        await fade.FadeIn(FadeSeconds);

        fade.Color = isMainColor ? color1 : color2;
        isMainColor = !isMainColor;
        new ChangeScene().gotoCamera();

        await fade.FadeOut(FadeSeconds);
        group.IsHitTestVisible = true;
    });
}
