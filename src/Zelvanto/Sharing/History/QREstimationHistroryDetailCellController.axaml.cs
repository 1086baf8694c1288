/*
 * Requests the first page of estimations and shows it in recycled rows, with a taller title row at
 * index 0.
 */
using Zelvanto.Results;

namespace Zelvanto.Sharing;

/// <summary>Every estimation, failed and unfinished ones too, under a large row for the newest.</summary>
[Screen("QREstimationHistory", IsUnlinked = true)]
public sealed partial class QREstimationHistroryDetailCellController : EstimationListScreen
{
    private const double TitleRowHeight = 450, RowHeight = 200;

    public QREstimationHistroryDetailCellController() => InitializeComponent();

    protected override EstimationListView View => list;

    /// <summary>
    /// TakeRow makes the same split at index 0, so height and row type must change together: rows
    /// 0, 1 and 2 take 450 + 200 + 200 = 850.
    /// </summary>
    public override double GetCellViewSize(RecyclingList scroller, int dataIndex) => dataIndex == 0 ? TitleRowHeight : RowHeight;

    public void GotoEstimationDetail() => ChangeSceneUtil.GotoEstimationDetail();

    public void OnClickBackButton() => ChangeSceneUtil.GotoDebugMenu();

    protected override void LoadList() => m_httpRequest.GetEstimation(page: 1);

    protected override EstimationCellView TakeRow(RecyclingList scroller, int cellIndex) => cellIndex == 0
        ? scroller.TakeCell<EstimationHistroryDetailTitleCellView>()
        : scroller.TakeCell<EstimationHistroryDetailCellView>();
}
