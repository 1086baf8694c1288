/*
 * Runs the intro as a row of pages, whose tab, heading, button and picture share one index across
 * four arrays. A tab or button calls HandleClickPager, which sends the current page out to the
 * left and brings the chosen one in from the right, also when going back. The last button leaves
 * the intro. While animating is set, further page changes are ignored, so two moves never work on
 * the same picture.
 */
using Avalonia.Controls;

namespace Zelvanto.Shell;

/// <summary>The intro pages, shown once before the first login.</summary>
[Screen("ZelvantoTutorial")]
public sealed partial class ZelvantoTutorialController : Screen
{
    private const double FadeSeconds = 0.3;
    private const double MoveSeconds = 0.6;
    private const double SwingDegrees = 30;
    private const double SmallPanel = 0.6;

    private readonly Button[] pagerComponents;
    private readonly Control[] headingComponents;
    private readonly Button[] buttonComponents;
    private readonly IntroPicture[] imageComponents;
    private bool animating;
    private int cur;

    public ZelvantoTutorialController()
    {
        InitializeComponent();
        // The order of the children in the layout decides which parts belong to one page.
        pagerComponents = [.. pager.Children.Cast<Button>()];
        headingComponents = [.. headings.Children];
        buttonComponents = [.. buttons.Children.Cast<Button>()];
        imageComponents = [.. images.Children.Cast<IntroPicture>()];
    }

    public void HandleClickPager(int index)
    {
        if (animating || index == cur)
            return;
        HidePage(cur);
        ShowPage(index);
        cur = index;
        animating = true;
    }

    public void HandleNextScene()
    {
        AppDataManager.SetIsWatchTutorial(true);
        ChangeSceneUtil.GotoWebBrowserWait();
    }

    /// <summary>A handler to bind while working on the layout.</summary>
    public void DebugMethod()
    {
    }

    protected override void OnFirstFrame()
    {
        pagerComponents.ForEach((tab, index) => tab.Click += (_, _) => HandleClickPager(index));
        // Button 0 opens page 1, and so on; the last one has no next page and is bound below.
        buttonComponents[..^1].ForEach((button, index) => button.Click += (_, _) => HandleClickPager(index + 1));
        buttonComponents[^1].Click += (_, _) => HandleNextScene();
        // Starts at 1, since page 0 is the one on view, matching the initial value of cur.
        for (var page = 1; page < imageComponents.Length; page++)
        {
            imageComponents[page].X = 1.5 * CanvasWidth;
            imageComponents[page].IsVisible = page == 1;
            buttonComponents[page].SetShown(false);
        }
    }

    private void HidePage(int page)
    {
        SetPageActive(page, false);
        var picture = imageComponents[page];
        Routines.Run(() => Task.WhenAll(
            Routines.Tween(picture.X, -CanvasWidth, MoveSeconds, x => picture.X = x),
            Routines.Tween(picture.Angle, SwingDegrees, MoveSeconds, angle => picture.Angle = angle)));
    }

    private void ShowPage(int page)
    {
        headingComponents[page].IsVisible = true;
        SetPageActive(page, true);
        // Only after SetPageActive has made the button interactive.
        buttonComponents[page].Focus();

        var picture = imageComponents[page];
        picture.IsVisible = true;
        // Puts the picture at its starting point now, as the tween begins only after the fade.
        Place(0);
        Routines.After(FadeSeconds, () => Routines.Run(() => Routines.Tween(MoveSeconds, Place)));
        // The lock lasts 0.3 + 0.6 = 0.9 seconds, the delay and the move together.
        Routines.After(FadeSeconds + MoveSeconds, () => animating = false);

        // Halfway, at 0.5, the angle is -15 degrees and the backing's scale 0.8.
        void Place(double progress)
        {
            picture.X = double.Lerp(2 * CanvasWidth, Math.Floor(CanvasWidth / 2), progress);
            picture.Angle = double.Lerp(-SwingDegrees, 0, progress);
            picture.PanelScale = double.Lerp(SmallPanel, 1, progress);
        }
    }

    private void SetPageActive(int page, bool isActive)
    {
        pagerComponents[page].Classes.Set("active", isActive);
        foreach (var group in new[] { buttonComponents[page], headingComponents[page] })
        {
            // Takes effect at once, while the fade still runs for 0.3 seconds.
            group.SetInteractive(isActive);
            Routines.Run(() => Routines.Fade(group, isActive ? 1 : 0, FadeSeconds));
        }
    }
}
