using Zelvanto.Results;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Sharing;

/// <summary>The estimation that the share screen's image card shows.</summary>
public sealed class QREstimationHistroryDetailCellData(EstimationResult_Measuremant entry) : EstimationCellData(entry);

/// <summary>The share screen's image card. It shows placeholders and never fetches a photo.</summary>
public sealed class QREstimationHistroryDetailCellView : EstimationCellView
{
    private const double CardHeight = 180;

    public QREstimationHistroryDetailCellView() => (Height, chevron.IsVisible) = (CardHeight, false);

    protected override void OpenEstimation() => ChangeSceneUtil.GotoQREstimation();

    protected override void ShowPhotos() => ShowPlaceholders();
}
