/*
 * Opens the sheet on one drum and closes it again, moving the keyboard focus in and back. The
 * methods that open a particular drum go through ShowGroup, which remembers the focused control,
 * leaves just that drum visible and slides the sheet up. The backface, the done button, Enter and
 * Escape end in HideWithAnimate, which stops the drum, hides the sheet and returns the focus.
 */
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Media;

namespace Zelvanto.Capture;

/// <summary>The bottom sheet that shows one drum at a time. However it is closed, the value on the drum is kept.</summary>
public sealed partial class DrumrollInputController : Component
{
    private const double RiseSeconds = 0.12;
    /// <summary>
    /// The slide starts this far below the resting place, as a positive Y points down, and ends at
    /// 0.
    /// </summary>
    private const double RiseWay = 120;

    private readonly TranslateTransform rise = new();
    /// <summary>
    /// Taken anew at each opening; null when no control had the focus, and then closing moves it
    /// nowhere.
    /// </summary>
    private Control? opener;
    private NavigationMethod openedBy;

    public DrumrollInputController()
    {
        InitializeComponent();
        sheet.RenderTransform = rise;
        AllHide();
    }

    private static string HeightTitle => DetectLanguage.Choose("身長", "Height");

    private static string WeightTitle => DetectLanguage.Choose("体重", "Weight");

    public void ShowAgeGroup() => ShowGroup(ageDrumPicker, DetectLanguage.Choose("年齢", "Age"));

    public void ShowHeightCmGroup() => ShowGroup(heightCmDrumPicker, HeightTitle);

    public void ShowHeightFeetInchGroup() => ShowGroup(heightFeetInchDrumPicker, HeightTitle);

    public void ShowWeightGroup() => ShowGroup(weightDrumPicker, WeightTitle);

    public void ShowWeightLbGroup() => ShowGroup(weightLbDrumPicker, WeightTitle);

    public void AllHide()
    {
        foreach (var drum in drums.Children)
            drum.IsVisible = false;
    }

    public void StopDrums()
    {
        foreach (var drum in drums.Children.OfType<NumberDrum>().Where(drum => drum.IsVisible))
            drum.Stop();
    }

    public void Show(Control group) => group.SetShown(true);

    public void Hide(Control group)
    {
        // Stops first, so that the drum's last report is in before the group goes.
        StopDrums();
        group.SetShown(false);
    }

    public void HideContainer() => Hide(containerCanvasGroup);

    /// <summary>The group is opaque and takes input at once; only its last bit of way is animated.</summary>
    public void ShowWithAnimate(Control group)
    {
        Show(group);
        Routines.Run(() => Routines.Tween(RiseWay, 0, RiseSeconds, way => rise.Y = way));
    }

    /// <summary>The group is gone at once, and the keyboard is back where it was.</summary>
    public void HideWithAnimate(Control group)
    {
        Hide(group);
        opener?.Focus(openedBy);
    }

    protected override void OnFirstFrame()
    {
        backface.Click += (_, _) => HideWithAnimate(containerCanvasGroup);
        doneButton.Click += (_, _) => HideWithAnimate(containerCanvasGroup);
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        base.OnKeyDown(e);
        if (e.Key is not (Key.Enter or Key.Escape))
            return;
        HideWithAnimate(containerCanvasGroup);
        e.Handled = true;
    }

    private void ShowGroup(NumberDrum drum, string name)
    {
        // Must come before the focus moves to the drum, or closing would return to the drum
        // itself.
        opener = TopLevel.GetTopLevel(this)?.FocusManager.GetFocusedElement() as Control;
        // Focus given as Tab shows the focus mark and as Pointer does not, so a keyboard user sees
        // it on the drum and again on return.
        openedBy = opener?.Classes.Contains(":focus-visible") == true ? NavigationMethod.Tab : NavigationMethod.Pointer;

        AllHide();
        ShowWithAnimate(containerCanvasGroup);
        (drum.IsVisible, title.Text) = (true, name);
        // The drum has only just become visible, so it is laid out before it is given the focus.
        UpdateLayout();
        drum.Columns[0].Focus(openedBy);
    }
}
