using Avalonia.Controls;

namespace Zelvanto.Results;

/// <summary>The large first row of a list. It has no markers, and opens its estimation's measurements.</summary>
public sealed class EstimationHistroryDetailTitleCellView : EstimationCellView
{
    public EstimationHistroryDetailTitleCellView()
    {
        Classes.Add("large");
        (eyebrow.Text, eyebrow.IsVisible) = (DetectLanguage.Choose("最新の採寸", "Latest"), true);
    }

    public override void SetData(EstimationCellData data)
    {
        base.SetData(data);
        failedData.IsVisible = false;
    }

    public void SetParameter(Image front, Image side, string date, string time) =>
        (m_Front.Source, m_Side.Source, m_Date.Text, m_Time.Text) = (front.Source, side.Source, date, time);

    protected override void OpenEstimation() => ChangeSceneUtil.GotoEstimationDetail();
}
