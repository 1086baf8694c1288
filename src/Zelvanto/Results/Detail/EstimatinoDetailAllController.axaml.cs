using Avalonia.Media.Imaging;
using Zelvanto.Api;
using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Results;

/// <summary>Steps through the measurements one at a time: the table of each, or why it has none.</summary>
[Screen("EstimationDetailAll")]
public sealed partial class EstimatinoDetailAllController : Screen
{
    private const double SettleSeconds = 0.001;
    private const double PollSeconds = 3;

    private readonly HttpRequest m_httpRequest;
    private readonly GlobalObject _globalObject = GlobalObject.Instance;
    private readonly WaistRecorder health = new();
    private GetEstimation? currentEstimationList;
    private string currentSwowId = "";
    private Routines? nextPoll;

    public EstimatinoDetailAllController()
    {
        InitializeComponent();
        m_httpRequest = new HttpRequest(Routines);
        m_httpRequest.GetEstimationComplete += HandleGetEstimationList;
        m_httpRequest.GetEstimationIdComplete += HandleGetEstimationId;
    }

    private EstimationResult_Measuremant[] Entries => currentEstimationList?.measurements ?? [];

    public static Sprite ConvertToSprite(Bitmap texture) => new("", texture);

    public void OnClickListButton() => ChangeSceneUtil.GotoHistory();

    public void OnClickEstimationButton() => ChangeSceneUtil.GotoCameraInput();

    public void OnClickAvatorButton() => ChangeSceneUtil.GotoModelDisplay();

    public void GotoSetting() => ChangeSceneUtil.GotoSetting();

    public void OnClickHelpButton() => OnClickHelpCloseButton(isActive: true);

    public void CloseHelp() => OnClickHelpCloseButton(isActive: false);

    public void OnClickHelpCloseButton(bool isActive)
    {
        helpObject.IsVisible = helpButton.IsVisible = isActive;
        page.IsEnabled = !isActive;
        (isActive ? helpButton : openHelpButton).Focus();
    }

    /// <summary>To the older measurement.</summary>
    public void DidPushNextData() => ShowEntry(GetIndexByEstimationId(currentSwowId) + 1);

    /// <summary>To the newer measurement.</summary>
    public void DidPushBeforeData() => ShowEntry(GetIndexByEstimationId(currentSwowId) - 1);

    public void GetEstimationData()
    {
        IsLoading(true);
        m_httpRequest.GetEstimation(page: 1);
    }

    public void HandleRetryGetEstimationList()
    {
        failGetResultPanelController.Hide();
        GetEstimationData();
    }

    public void IsLoading(bool flag) => (loadingView.IsVisible, content.IsVisible) = (flag, !flag);

    public int GetIndexByEstimationId(string? id) => Array.FindIndex(Entries, entry => entry.estimation_id == id);

    protected override void OnFirstFrame()
    {
        health.Authorize();
        if (ZelvantoApiJsonParser.CreateGetEstimation(_globalObject._estimationCashString) is { } cached)
            TakeList(cached);
        else
            GetEstimationData();
    }

    private void HandleGetEstimationList(long code, string json, WebReply www)
    {
        if (www.IsError || ZelvantoApiJsonParser.CreateGetEstimation(json) is not { } list)
        {
            ShowFetchFailure(code);
            return;
        }
        _globalObject._estimationCashString = json;
        TakeList(list);
    }

    private void HandleGetEstimationId(long code, string json, WebReply www)
    {
        if (www.IsError || ZelvantoApiJsonParser.CreateGetEstimation(json)?.measurements is not [var entry, ..])
            ShowFetchFailure(code);
        else
            Routines.After(SettleSeconds, () => TakeEntry(entry));
    }

    private void TakeList(GetEstimation list)
    {
        currentEstimationList = list;
        Routines.After(SettleSeconds, ShowList);
    }

    private void TakeEntry(EstimationResult_Measuremant entry)
    {
        if (entry.estimation_id != currentSwowId)
            return;

        // Coming back to a waiting entry asks anew; its rounds replace the earlier ones.
        nextPoll?.End();
        if (entry.IsRequiredWaiting())
        {
            nextPoll = Routines.Branch();
            nextPoll.After(PollSeconds, () => WaitingEstimation(entry.estimation_id));
            return;
        }
        if (GetIndexByEstimationId(entry.estimation_id) is >= 0 and var index)
            Entries[index] = entry;
        SetupEstimationData(entry);
    }

    private void ShowFetchFailure(long code)
    {
        waitingEstimationController.Hide();
        loadingView.IsVisible = content.IsVisible = false;
        failGetResultPanelController.Show(code);
    }

    private void ShowList()
    {
        IsLoading(false);
        timeCard.IsVisible = Entries.Length > 0;
        if (Entries.Length == 0)
        {
            HideCards();
            nodataCardView.IsVisible = true;
            return;
        }

        // An id that is not in the list counts as none.
        var required = AppSettings.requireShowEstimationId;
        var willShowIndex = string.IsNullOrEmpty(required) ? 0 : Math.Max(0, GetIndexByEstimationId(required));
        AppSettings.requireShowEstimationId = null;
        ShowEntry(willShowIndex);
    }

    private void ShowEntry(int index)
    {
        if (Entries.ElementAtOrDefault(index) is not { } entry)
            return;
        currentSwowId = entry.estimation_id;
        SetupEstimationData(entry);
    }

    private void SetupEstimationData(EstimationResult_Measuremant entry)
    {
        var id = entry.estimation_id;
        timeCard.SetText(entry.GetCreateTimeStringDate(), entry.GetCreateTimeStringTime());
        timeCard.SetCount(Entries.Length, GetIndexByEstimationId(id));
        HideCards();

        if (entry.IsFailEstimation())
        {
            _globalObject.SendTimerEstimationFailed(id);
            estimationErrorCardView.ShowFailure(entry);
        }
        else if (entry.Measurement is { } result)
        {
            _globalObject.SendTimerEstimationSuccess(id);
            SetDetailCard(result, id, entry.created_at);
        }
        else
        {
            waitingEstimationController.Show();
            WaitingEstimation(id);
        }
    }

    private void SetDetailCard(EstimationResult_ResultMesurement result, string mesurementId, string date)
    {
        tableView.Fill(result);
        tableCard.IsVisible = true;
        health.HealthcareSaveWaist(mesurementId, result.belly_waist_girth, date);
    }

    private void WaitingEstimation(string id)
    {
        if (id != currentSwowId)
            return;
        _globalObject._estimationCashString = null;
        m_httpRequest.GetEstimationId(id);
    }

    private void HideCards()
    {
        tableCard.IsVisible = nodataCardView.IsVisible = estimationErrorCardView.IsVisible = false;
        waitingEstimationController.Hide();
    }
}
