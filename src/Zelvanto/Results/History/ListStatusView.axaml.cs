using System.Net;

namespace Zelvanto.Results;

/// <summary>Stands in for an estimation list that is empty or could not be fetched, and offers the way on.</summary>
public sealed partial class ListStatusView : Component
{
    public ListStatusView()
    {
        InitializeComponent();
        measureButton.Click += (_, _) => ChangeSceneUtil.GotoCameraInput();
    }

    public void ShowNoData()
    {
        errorDataView.Hide();
        noDataView.IsVisible = true;
    }

    public void ShowError(long code)
    {
        errorDataView.Show(code);
        noDataView.IsVisible = false;
    }

    /// <summary>For a screen that takes a 404 to mean that the user has no estimation.</summary>
    public void ShowErrorOrNoData(long code)
    {
        ShowError(code);
        if (code == (long)HttpStatusCode.NotFound)
            ShowNoData();
    }

    public void Hide()
    {
        errorDataView.Hide();
        noDataView.IsVisible = false;
    }
}
