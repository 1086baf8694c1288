using Zelvanto.Results;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Sharing;

/// <summary>One row of the list on which the user picks what to share.</summary>
public sealed class QRHistroryDetailCellData(EstimationResult_Measuremant entry) : EstimationCellData(entry);

/// <summary>A row that opens the share screen on its estimation.</summary>
public sealed class QRHistroryDetailCellView : EstimationCellView
{
    protected override void OpenEstimation() => ChangeSceneUtil.GotoQREstimation();
}
