/*
 * Supplies the history rows to the base list, preferring the JSON cached in GlobalObject to a
 * request. A fetched list is written back to that cache before its rows are shown. Both ways end
 * in SettingCell, which leaves the base's ShowRows to run after a very short delay.
 */
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Results;

/// <summary>The history tab: every past measurement with its photos. It shares its list with the other result screens.</summary>
[Screen("EstimationHistory")]
public sealed partial class EstimationHistroryDetailCellController : EstimationListScreen
{
    private const double RowHeight = 226;
    private const double BuildDelaySeconds = 0.001;

    private readonly GlobalObject _globalObject = GlobalObject.Instance;

    public EstimationHistroryDetailCellController() => InitializeComponent();

    protected override EstimationListView View => list;

    public override double GetCellViewSize(RecyclingList scroller, int dataIndex) => RowHeight;

    public void GotoEstimationDetail() => ChangeSceneUtil.GotoEstimationDetail();

    public void OnClickBackButton() => ChangeSceneUtil.GotoZelvantoShowCaseHome();

    protected override void LoadList()
    {
        if (ZelvantoApiJsonParser.CreateGetEstimation(_globalObject._estimationCashString) is not { } cached)
        {
            m_httpRequest.GetEstimationAll();
            return;
        }
        list.loadView.IsVisible = false;
        SettingCell(cached);
    }

    protected override void OnListArrived(GetEstimation item, string json)
    {
        // The base has parsed this text already, so only a readable list gets here. While it stays
        // cached, a later LoadList uses it and sends no request.
        _globalObject._estimationCashString = json;
        SettingCell(item);
    }

    /// <summary>
    /// Replaces the base's plain error, so that a 404 ends in the view for a user without
    /// estimations.
    /// </summary>
    protected override void ShowFailure(long code) => list.status.ShowErrorOrNoData(code);

    protected override EstimationCellView TakeRow(RecyclingList scroller, int cellIndex) =>
        scroller.TakeCell<EstimationHistroryDetailCellView>();

    private void SettingCell(GetEstimation item) => Routines.After(BuildDelaySeconds, () => ShowRows(item));
}
