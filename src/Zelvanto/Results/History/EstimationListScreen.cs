/*
 * Runs the common course of a measurement list, leaving the source and the look of the rows to
 * derived screens. OnFirstFrame connects the events and calls Retry, which shows the loading view
 * and calls LoadList. A reply comes back through SetEstimationCard and goes on to OnListArrived or
 * ShowFailure. ShowRows then replaces the row data and reloads the scroller, which asks for its
 * rows through GetCellView.
 */
using Zelvanto.Api;
using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Results;

/// <summary>What the lists of past measurements share: fetch the estimations, and feed the list a row for each.</summary>
public abstract class EstimationListScreen : Screen, IListDataSource
{
    /// <summary>
    /// Row i shows entry i, so ShowRows replaces the whole list and reloads the scroller straight
    /// after.
    /// </summary>
    private List<EstimationCellData> _data = [];

    protected EstimationListScreen() => m_httpRequest = new HttpRequest(Routines);

    protected HttpRequest m_httpRequest { get; }

    protected abstract EstimationListView View { get; }

    public int GetNumberOfCells(RecyclingList scroller) => _data.Count;

    public abstract double GetCellViewSize(RecyclingList scroller, int dataIndex);

    public CellView GetCellView(RecyclingList scroller, int dataIndex, int cellIndex)
    {
        var row = TakeRow(scroller, cellIndex);
        row.SetData(_data[dataIndex]);
        return row;
    }

    public void Retry()
    {
        View.status.Hide();
        View.loadView.IsVisible = true;
        LoadList();
    }

    public void SetEstimationCard(long code, string json, WebReply request)
    {
        if (!request.IsError && ZelvantoApiJsonParser.CreateGetEstimation(json) is { } item)
        {
            // The loading view is still up here and only ShowRows takes it down, so an override of
            // OnListArrived has to reach ShowRows.
            OnListArrived(item, json);
            return;
        }
        ShowFailure(code);
        View.loadView.IsVisible = false;
    }

    protected override void OnFirstFrame()
    {
        View._scroller.CellVisibilityChanged += CellViewVisibilityChanged;
        View._scroller.CellWillRecycle += CellViewWillRecycle;
        View._scroller.DataSource = this;
        View.status.errorDataView.RetryClicked += Retry;
        m_httpRequest.GetEstimationComplete += SetEstimationCard;
        // The first load is the same as a retry, and comes last because a cached list may need no
        // reply at all.
        Retry();
    }

    /// <summary>
    /// Must either start a request on m_httpRequest or lead to ShowRows; otherwise the loading view
    /// that Retry put up stays.
    /// </summary>
    protected abstract void LoadList();

    protected abstract EstimationCellView TakeRow(RecyclingList scroller, int cellIndex);

    protected virtual EstimationCellData RowDataOf(EstimationResult_Measuremant entry) => new EstimationHistroryDetailCellData(entry);

    protected virtual void OnListArrived(GetEstimation item, string json) => ShowRows(item);

    protected virtual void ShowFailure(long code) => View.status.ShowError(code);

    protected void ShowRows(GetEstimation item)
    {
        _data = [.. item.measurements.Select(RowDataOf)];
        // An empty list is still reloaded below, which clears away the rows of a former one.
        if (_data.Count == 0)
            View.status.ShowNoData();
        View.loadView.IsVisible = false;
        View._scroller.ReloadData();
    }

    private static void CellViewWillRecycle(CellView cell) => ((EstimationCellView)cell).WillRecycle();

    private void CellViewVisibilityChanged(CellView cell)
    {
        var row = (EstimationCellView)cell;
        // Fills the row a second time, after GetCellView. A row that downloads only while active
        // can begin its photos here if it was not yet active the first time.
        if (row.active)
            row.SetData(_data[row.dataIndex]);
        else
            row.ClearImage();
    }
}
