using Zelvanto.Results;

namespace Zelvanto.Sharing;

/// <summary>A row of the share screen's table; it finds its icon among the history's sprites.</summary>
public sealed class QREstimationDetailCell : EstimationDetailCell
{
    protected override Sprite? IconOf(IconImage category) => EstimationPartsDatas.GetIcon(category);
}

/// <summary>The share screen's table of the 24 lengths.</summary>
public sealed class QRMeasurementTable() : MeasurementTable("Cell_", () => new QREstimationDetailCell());
