/*
 * Shows a single chart card whose content follows the body-part picker. OnFirstFrame connects the
 * handlers, then takes the list from the JSON cached in GlobalObject or requests it. Both ways end
 * in SettingCellList, which builds a series for each body part and reloads the scroller. When the
 * card comes into view, CellViewVisibilityChanged fills it and keeps it in _cellView, and from
 * then on OnValueChanged refills that same card.
 */
using Avalonia.Controls;
using Zelvanto.Api;
using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Results;

/// <summary>The graph tab: how one body part at a time has changed. It shares its list with the other result screens.</summary>
[Screen("EstimationGraph")]
public sealed partial class EstimationGraphController : Screen, IListDataSource
{
    private const double CellHeight = 826;
    private const string currentSwowId = "";

    private readonly GlobalObject _globalObject = GlobalObject.Instance;
    private readonly HttpRequest m_httpRequest;

    // One series for each body part, at the part's value.
    private List<EstimationGraphCellData> _data = [];
    /// <summary>
    /// Null until a first list has been parsed; GetIndexByEstimationId then searches it and finds
    /// nothing.
    /// </summary>
    private GetEstimation? currentEstimationList;
    /// <summary>
    /// Null until the card has come into view. A part picked before that is not lost, because
    /// CellViewVisibilityChanged reads the picker itself.
    /// </summary>
    private EstimationGraphCellViewController? _cellView;

    public EstimationGraphController()
    {
        InitializeComponent();
        m_httpRequest = new HttpRequest(Routines);
    }

    private FailGetResultPanelController failGetResultPanelController => status.errorDataView;

    /// <summary>
    /// The card is one row however many series there are: 0 rows before the first list is built, 1
    /// afterwards.
    /// </summary>
    public int GetNumberOfCells(RecyclingList scroller) => Math.Min(1, _data.Count);

    public double GetCellViewSize(RecyclingList scroller, int dataIndex) => CellHeight;

    public CellView GetCellView(RecyclingList scroller, int dataIndex, int cellIndex) =>
        scroller.TakeCell<EstimationGraphCellViewController>();

    public void OnValueChanged(ComboBox dropdown)
    {
        // The dropdown's position serves as the index into _data, so its items must stand in the
        // order of the series. SetData only swaps the points and titles and DispChart draws them;
        // the chosen period stays.
        _cellView?.SetData(_data[dropdown.SelectedIndex]);
        _cellView?.DispChart();
    }

    public void OnClickBackButton() => ChangeSceneUtil.GotoZelvantoShowCaseHome();

    public void OnClickAvatorButton() => ChangeSceneUtil.GotoModelDisplay();

    public void OnClickHistoryButton() => ChangeSceneUtil.GotoHistory();

    /// <summary>The home of the result screens is the history list.</summary>
    public void OnClickHomeButton() => ChangeSceneUtil.GotoHistory();

    public void OnClickSettingButton() => ChangeSceneUtil.GotoSetting();

    /// <summary>Fetches the list anew, with its failed and unfinished estimations.</summary>
    public void GetEstimationData()
    {
        ShowLoading();
        m_httpRequest.GetEstimation(page: 1);
    }

    public void HandleRetryGetEstimationList()
    {
        ShowLoading();
        m_httpRequest.GetEstimationAll();
    }

    public void HandleGetEstimationList(long code, string json, WebReply request)
    {
        // A reply that cannot be parsed takes the same path as a failed request. The cached text
        // is replaced only after parsing has succeeded, so a bad reply leaves the former one in
        // place.
        if (!request.IsError && ZelvantoApiJsonParser.CreateGetEstimation(json) is { } list)
        {
            _globalObject._estimationCashString = json;
            Routines.Run(() => SettingCellList(list));
            return;
        }
        status.ShowErrorOrNoData(code);
        loadingView.IsVisible = false;
    }

    /// <summary>-1 when there is no such entry.</summary>
    public int GetIndexByEstimationId(string id) =>
        Array.FindIndex(currentEstimationList?.measurements ?? [], entry => entry.estimation_id == id);

    public void WaitingEstimation(string id)
    {
        if (id == currentSwowId)
            _globalObject._estimationCashString = "";
    }

    protected override void OnFirstFrame()
    {
        ShowLoading();
        // The handlers are attached before the data source is set and before a request starts, so
        // neither a cell nor a reply can come ahead of them.
        m_httpRequest.GetEstimationComplete += HandleGetEstimationList;
        failGetResultPanelController.RetryClicked += HandleRetryGetEstimationList;
        parts.ValueChanged += OnValueChanged;
        _scroller.CellVisibilityChanged += CellViewVisibilityChanged;
        // DispChart converts to inches by a flag that Init sets, so Init has to run before the
        // card is first filled.
        _scroller.CellInstantiated += cell => ((EstimationGraphCellViewController)cell).Init();
        _scroller.DataSource = this;

        if (ZelvantoApiJsonParser.CreateGetEstimation(_globalObject._estimationCashString) is not { } cached)
        {
            m_httpRequest.GetEstimationAll();
            return;
        }
        loadingView.SetLoading(LoadingMoviePanelController.LoadingType.Loading);
        Routines.Run(() => SettingCellList(cached));
    }

    private void ShowLoading()
    {
        status.Hide();
        (graphView.IsVisible, loadingView.IsVisible) = (false, true);
    }

    private async Task SettingCellList(GetEstimation list)
    {
        currentEstimationList = list;
        // During this wait currentEstimationList is already the new list while _data still holds
        // the former series.
        await Routines.NextFrame();

        // The values come in ascending order, and CellViewVisibilityChanged looks a series up by
        // the part's number. That holds only while the enum runs 0, 1, 2 and so on without gaps.
        _data = [.. Enum.GetValues<EnumEstimationType>().Select(SeriesOf)];
        // Which days get a point depends on the measurements and not on the part, so the first
        // series is empty exactly when the others are.
        graphView.IsVisible = _data[0]._CardGraphDatas.Count > 0;
        if (graphView.IsVisible)
            _scroller.ReloadData();
        else
            status.ShowNoData();
        loadingView.IsVisible = false;

        EstimationGraphCellData SeriesOf(EnumEstimationType part)
        {
            var series = new EstimationGraphCellData();
            series.CreateCardGraphDatas(list, part);
            return series;
        }
    }

    private void CellViewVisibilityChanged(CellView view)
    {
        // A card going out of view is ignored, and _cellView goes on pointing to it.
        if (view is not EstimationGraphCellViewController { active: true } cell)
            return;
        _cellView = cell;
        // The order matters. The period text is made from the points that SetData brings, and
        // DispChart takes its margin from the period set just before it: 30 days give a margin of
        // 1 day and a window of 31.
        cell.SetData(_data[(int)parts.Part]);
        cell.OnClickDay30button(isInit: true);
        cell.DispChart();
    }
}
