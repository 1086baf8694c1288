/*
 * Shows one body part's measurements over a chosen period and zooms the time axis to fit. A button
 * press goes through periodSelection, whose onViewChanged calls ShowPeriod; that sets how far the
 * chart scrolls back and lets ChangePeriod animate the visible width. The number behind each
 * PeriodType serves as a count of days throughout.
 */
using static Zelvanto.Results.EstimationGraphCellData;
using static Zelvanto.Results.PeriodSelection;

namespace Zelvanto.Results;

/// <summary>A chart of one body part that shows an eighth of its period at a time. Its screen gives the chart its data.</summary>
public sealed partial class CardGraphController : Component
{
    private const int START_DAY = 3;
    private const double ShareInView = 0.125;
    private const double ZoomSeconds = 0.5;

    private readonly bool isJp = DetectLanguage.IsJapanese();
    private readonly List<CardGraphData> _datas = [];
    private int _DispPeriod;
    private Routines? zoom;

    public CardGraphController()
    {
        InitializeComponent();
        periodSelection.onViewChanged += period => ShowPeriod((int)period);
        // Zero seconds, so the card opens on its first period without the zoom.
        ShowPeriod((int)PeriodType.OneMonth, seconds: 0);
    }

    public EnumEstimationType _type { get; set; } = EnumEstimationType.bust_girth;

    public LineChart _graph => GraphMultiple;

    /// <summary>The card itself never draws these.</summary>
    public IReadOnlyList<CardGraphData> Datas => _datas;

    public static long GetUnixTime(DateTimeOffset time) => time.ToUnixTimeSeconds();

    public void OnClickDay30button() => Press(PeriodType.OneMonth);

    public void OnClickDay90button() => Press(PeriodType.ThreeMonths);

    public void OnClickDay365button() => Press(PeriodType.WholeYear);

    public void ChangePeriod(int days, double seconds = ZoomSeconds)
    {
        // Ends a zoom still running, or two tweens would write HorizontalViewSize at once.
        zoom?.End();
        var routines = zoom = Routines.Branch();
        // The visible width in seconds: 30 days give 3.75 days in view.
        var window = DAY_SEC * days * ShareInView;
        routines.Run(() => routines.Tween(_graph.HorizontalViewSize, window, seconds, size => _graph.HorizontalViewSize = size));

        // Days between the main divisions; a count that matches no period gives 0.
        var divisionDays = (PeriodType)days switch
        {
            PeriodType.WholeYear => 30,
            PeriodType.ThreeMonths => 14,
            PeriodType.OneMonth => 1,
            _ => 0,
        };
        _graph.HorizontalAxis.MainDivisions.UnitsPerDivision = DAY_SEC * divisionDays;
    }

    /// <summary>Adds nine days of a zigzag to <see cref="Datas"/>.</summary>
    public void InitEstimationDataDebug()
    {
        var now = GetUnixTime(Host.Clock.GetUtcNow());
        // Runs from yesterday backwards: days 1 and 2 both give 32.123, days 3 and 4 give 34.123.
        // Another call appends nine more.
        _datas.AddRange(Enumerable.Range(1, 9).Select(day => new CardGraphData(now - (day * DAY_SEC), day + 30.123 + (day % 2))));
    }

    /// <summary>
    /// Reads _type only now, so it must be set before the first frame; a later change leaves the
    /// title and icon as they were.
    /// </summary>
    protected override void OnFirstFrame()
    {
        _title.Text = EstimationPartsDatas.GetName((int)_type, isJp);
        _icon.Source = EstimationPartsDatas.GetIcon((int)_type);
        var (vAxis, _isFeet) = (_graph.VerticalAxis, AppDataManager.GetUserMeasureType() == AppDataManager.Imperial);
        vAxis.MainDivisions.TextSuffix = vAxis.SubDivisions.TextSuffix = _isFeet ? "\"" : "cm";
    }

    private void Press(PeriodType period) => periodSelection.SetView(animate: true, period, runCallback: true);

    private void ShowPeriod(int days, double seconds = ZoomSeconds)
    {
        _DispPeriod = days;
        // Negative because scrolling goes back in time: 30 days allow 27 days back.
        _graph.ScrollLimit = -DAY_SEC * (_DispPeriod - START_DAY);
        ChangePeriod(days, seconds);
    }
}
