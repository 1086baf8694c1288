using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Results;

/// <summary>The card under the avatar: a measurement's date with its table, or the way to a new measurement.</summary>
public sealed partial class EstimationDetailView : Component
{
    public EstimationDetailView()
    {
        DataContext = this;
        InitializeComponent();
    }

    /// <summary>An empty <paramref name="estimationDate"/> leaves the date as it is.</summary>
    public void SetView(bool isDefaultView, string? estimationDate, bool showRetryButton)
    {
        header.IsVisible = tableView.IsVisible = isDefaultView;
        noDataViewParent.IsVisible = !isDefaultView;
        gotoEstimationButton.IsVisible = showRetryButton;
        if (!string.IsNullOrEmpty(estimationDate))
            estimationDateComp.SetEstimationDateTime(estimationDate);
    }

    public void SetDetail(string createdDate, EstimationResult_ResultMesurement? result)
    {
        estimationDateComp.SetEstimationDateTime(createdDate);
        tableView.Fill(result);
    }

    public void NavigateToEstimation() => ChangeSceneUtil.GotoCameraInput();
}
