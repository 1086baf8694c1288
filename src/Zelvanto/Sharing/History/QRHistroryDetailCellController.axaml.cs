using Zelvanto.Results;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Sharing;

/// <summary>The list on which the user picks the measurement to share with a shop.</summary>
[Screen("QRHistoryScene")]
public sealed partial class QRHistroryDetailCellController : EstimationListScreen
{
    private const double RowHeight = 200;

    public QRHistroryDetailCellController() => InitializeComponent();

    /// <summary>The estimation that the share screen was showing: going back must not swap it for the newest.</summary>
    public string? PresentChoice { get; set; }

    protected override EstimationListView View => list;

    public override double GetCellViewSize(RecyclingList scroller, int dataIndex) => RowHeight;

    public void OnClickBackButton()
    {
        AppSettings.requireShowEstimationId = PresentChoice;
        ChangeSceneUtil.GotoQREstimation();
    }

    protected override void LoadList() => m_httpRequest.GetEstimationAll();

    protected override EstimationCellData RowDataOf(EstimationResult_Measuremant entry) => new QRHistroryDetailCellData(entry);

    protected override EstimationCellView TakeRow(RecyclingList scroller, int cellIndex) =>
        scroller.TakeCell<QRHistroryDetailCellView>();
}
