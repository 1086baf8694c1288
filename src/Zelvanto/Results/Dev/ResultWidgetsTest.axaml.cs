using static Zelvanto.Results.EstimationGraphCellData;

namespace Zelvanto.Results;

/// <summary>The category buttons, the single-part graph card with a made-up curve, and the two pickers.</summary>
[Screen("ResultWidgetsTest", IsUnlinked = true)]
public sealed partial class ResultWidgetsTest : DevScreen
{
    // Counted from the chart's origin: all that the card's longest period can bring into view.
    private const int FirstDay = -365;
    private const int LastDay = 46;

    public ResultWidgetsTest()
    {
        InitializeComponent();
        parts.ValueChanged += dropdown => report.Text = $"{parts.Part}: {dropdown.SelectedItem}";
        regions.OnChange += (index, name) => report.Text = $"{(CameraGlarePart)(1 << index)}: {name}";

        var chart = card._graph;
        var (middle, swing) = AppDataManager.IsMetric ? (90, 5) : (35, 2.5);
        (chart.VerticalViewOrigin, chart.VerticalViewSize) = (middle - swing, 2 * swing);
        chart.HorizontalAxis.Format = time => DetectLanguage.Choose($"{time / DAY_SEC:0}日", $"day {time / DAY_SEC:0}");
        for (var day = FirstDay; day <= LastDay; day++)
            chart.Category("Sample").AddSegmentTo(day * DAY_SEC, middle + (0.8 * swing * Math.Sin(day / 4.0)));
    }
}
