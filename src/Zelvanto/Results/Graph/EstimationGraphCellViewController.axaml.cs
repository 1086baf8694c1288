using System.Globalization;
using Avalonia.Automation;
using static Zelvanto.Results.EstimationGraphCellData;
using static Zelvanto.Results.PeriodSelection;

namespace Zelvanto.Results;

/// <summary>The graph screen's card: one body part's series as a chart, over a period that the user chooses.</summary>
public sealed partial class EstimationGraphCellViewController : CellView
{
    /// <summary>The chart's one curve, whichever body part it shows.</summary>
    public const string CurveName = "Neck Girth";

    private const double InchPerCm = 0.393701;
    private const double ZoomSeconds = 0.5;

    private readonly bool _isJp = DetectLanguage.IsJapanese();
    private EnumEstimationType _type = EnumEstimationType.bust_girth;
    private List<CardGraphData> _GraphDatas = [];
    private int _DispPeriod = 30;
    private bool _isFeet;
    private double start_time_sec1970;
    private Routines? zoom;

    public EstimationGraphCellViewController()
    {
        InitializeComponent();
        var dayFormat = AppDataManager.GetCalenderType() == DateText.MonthFirst ? "MMM dd" : "MM.dd";
        hAxis.Format = time => DayOf(time).ToString(dayFormat, CultureInfo.InvariantCulture);
        hAxis.FormatGroup = time => DayOf(time).ToString("yyyy", CultureInfo.InvariantCulture);
        periodSelection.onViewChanged += OnPeriodChosen;
    }

    private LineChart _graph => GraphMultiple;

    private ChartAxis hAxis => _graph.HorizontalAxis;

    private ChartAxis vAxis => _graph.VerticalAxis;

    public static long GetUnixTime(DateTimeOffset time) => time.ToUnixTimeSeconds();

    public void Init()
    {
        _isFeet = AppDataManager.GetUserMeasureType() == AppDataManager.Imperial;
        _UnitText.Text = _isFeet ? "inch" : "cm";
        vAxis.MainDivisions.TextSuffix = vAxis.SubDivisions.TextSuffix = "";
    }

    public void SetData(EstimationGraphCellData data)
    {
        (_type, _GraphDatas) = (data._type, [.. data._CardGraphDatas]);
        _title.Text = EstimationPartsDatas.GetName((int)_type, _isJp);
        _icon.Source = EstimationPartsDatas.GetIcon((int)_type);
        AutomationProperties.SetName(_graph, DetectLanguage.Choose($"{_title.Text}のグラフ", $"{_title.Text} graph"));
    }

    public void OnClickDay30button(bool isInit) => SelectPeriod(PeriodType.OneMonth, isInit);

    public void OnClickDay90button() => SelectPeriod(PeriodType.ThreeMonths, isInit: false);

    public void OnClickDay365button() => SelectPeriod(PeriodType.WholeYear, isInit: false);

    public void ChangePeriod(int days, bool isInit)
    {
        _DispPeriod = days;
        Host.Store.Save(SaveKeyNames.SaveGraphSelectPerod, days);

        // A new period starts from its newest end, wherever the user had scrolled the last one to.
        _graph.HorizontalScrolling = 0;
        var window = DAY_SEC * (days + GraphScale.MarginDays(days));
        zoom?.End();
        var routines = zoom = Routines.Branch();
        routines.Run(() => routines.Tween(
            _graph.HorizontalViewSize, window, isInit ? 0 : ZoomSeconds, size => _graph.HorizontalViewSize = size));

        SetPeriodText();
        hAxis.MainDivisions.UnitsPerDivision = DAY_SEC * GraphScale.DivisionDays(days);
    }

    public void DispChart() => _graph.Batch(() =>
    {
        var curve = _graph.Category(CurveName);
        curve.Clear();
        foreach (var (time, centimetres) in Enumerable.Reverse(_GraphDatas))
        {
            var value = _isFeet ? centimetres * InchPerCm : centimetres;
            if (curve.Points.Count > 0)
            {
                curve.AddSegmentTo(time, value);
                continue;
            }
            start_time_sec1970 = time - (DAY_SEC * GraphScale.MarginDays(_DispPeriod));
            curve.SetInitialPoint(time, value);
        }
        SetPeriodText();
        (_graph.VerticalViewOrigin, _graph.VerticalViewSize) = GraphScale.VerticalView(curve.Points.Select(point => point.Y));
        curve.Smooth(0);
    });

    /// <summary>Adds 19 days of a zigzag to the series.</summary>
    public void InitEstimationDataDebug() =>
        _GraphDatas.AddRange(Enumerable.Range(1, 19).Select(day => PointBefore(day, day + 30.123 + (day % 2))));

    /// <summary>Shows a straight line, from today back over so many days, under the name of the data's part.</summary>
    public void SetDataDebug(EstimationGraphCellData data, int count)
    {
        SetData(data);
        _GraphDatas = [.. Enumerable.Range(0, count + 1).Select(day => PointBefore(day, day + 30))];
    }

    protected override void OnFirstFrame() => Init();

    // The margin before the oldest point can reach beyond the calendar's first day.
    private static DateTime DayOf(double time) => UNIX_EPOCH.AddSeconds(Math.Max(time, (DateTime.MinValue - UNIX_EPOCH).TotalSeconds));

    private CardGraphData PointBefore(int days, double value) => new(GetUnixTime(Host.Clock.GetUtcNow()) - (days * DAY_SEC), value);

    private void OnPeriodChosen(PeriodType period)
    {
        if (period == PeriodType.OneMonth)
            OnClickDay30button(isInit: false);
        else if (period == PeriodType.ThreeMonths)
            OnClickDay90button();
        else
            OnClickDay365button();
    }

    private void SelectPeriod(PeriodType period, bool isInit)
    {
        periodSelection.SetView(animate: true, period, runCallback: false);
        ChangePeriod((int)period, isInit);
    }

    // The view's origin goes with the period, and with it how far back there is something to scroll to.
    // The points are local days, so the period ends with the local today, whatever the date is in Greenwich.
    private void SetPeriodText()
    {
        var today = (long)(Host.LocalNow.Date - UNIX_EPOCH).TotalSeconds;
        _graph.HorizontalViewOrigin = today - (DAY_SEC * _DispPeriod);
        _graph.ScrollLimit = start_time_sec1970 - _graph.HorizontalViewOrigin;

        var (oldest, newest) = (_GraphDatas.LastOrDefault().time, _GraphDatas.FirstOrDefault().time);
        _PeriodText.Text = $"{DateText.Date(DayOf(oldest))} ～ {DateText.Date(DayOf(newest))}";
        scrollHint.SetShown(oldest < _graph.HorizontalViewOrigin);
    }
}
