using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Results;

/// <summary>Chooses 30 days, 90 days or a year; a highlight slides to the choice. It starts at 30 days.</summary>
public sealed partial class PeriodSelection : Component
{
    private const double SlideSeconds = 0.5;

    private static readonly PeriodType[] Periods = Enum.GetValues<PeriodType>();

    private readonly Button[] _PeriodButton;
    private readonly TranslateTransform highlightShift = new();
    private Routines? slide;

    // Both count button widths, so that a choice made before the first layout holds.
    private double offset;
    private int targetOffset;

    public PeriodSelection()
    {
        InitializeComponent();
        _PeriodButton = [button30Days, button90Days, button1Year];
        foreach (var (button, period) in _PeriodButton.Zip(Periods))
            button.Click += (_, _) => SetView(animate: true, period, runCallback: true);
        _PeriodSelectButton.RenderTransform = highlightShift;
        _PeriodSelectButton.SizeChanged += (_, _) => MoveHighlight(offset);
        SetDefaultView();
    }

    /// <summary>Raised at every press, also of the period already chosen.</summary>
    public event Action<PeriodType>? onViewChanged;

    /// <summary>A period, whose value is its length in days.</summary>
    public enum PeriodType
    {
        OneMonth = 30,
        ThreeMonths = 90,
        WholeYear = 365,
    }

    /// <summary>A period without a button leaves the highlight where it is.</summary>
    public void SetView(bool animate, PeriodType periodType, bool runCallback)
    {
        if (Array.IndexOf(Periods, periodType) is >= 0 and var index)
            targetOffset = index;
        foreach (var button in _PeriodButton)
            button.Classes.Set("chosen", button == _PeriodButton[targetOffset]);

        slide?.End();
        if (animate)
        {
            var routines = slide = Routines.Branch();
            routines.Run(() => routines.Tween(offset, targetOffset, SlideSeconds, MoveHighlight));
        }
        else
        {
            MoveHighlight(targetOffset);
        }

        if (runCallback)
            onViewChanged?.Invoke(periodType);
    }

    public void SetDefaultView() => SetView(animate: false, PeriodType.OneMonth, runCallback: false);

    protected override void OnDestroyed() => onViewChanged = null;

    private void MoveHighlight(double to) => (offset, highlightShift.X) = (to, to * _PeriodSelectButton.Bounds.Width);
}
