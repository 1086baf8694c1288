/*
 * Loads the list of estimations, from the cached reply if it parses or else from the server, and
 * shows one entry at a time. TakeList leads to ShowList and ShowEntry, and the base class's
 * SetupEstimationData picks the card. For a running entry it calls WaitingEstimation, whose reply
 * reaches TakeEntry; that asks again every three seconds until the entry has finished or failed.
 * currentSwowId ties these rounds to the entry on display.
 */
using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Results;

/// <summary>Steps through the measurements one at a time: the table of each, or why it has none.</summary>
[Screen("EstimationDetailAll")]
public sealed partial class EstimatinoDetailAllController : EstimationScreen
{
    private const double SettleSeconds = 0.001;
    private const double PollSeconds = 3;

    private readonly WaistRecorder health = new();
    private Routines? nextPoll;

    public EstimatinoDetailAllController() => InitializeComponent();

    protected override EstimationCards Cards => cards;

    protected override CardDetailTimeController TimeCard => timeCard;

    public void OnClickListButton() => ChangeSceneUtil.GotoHistory();

    public void OnClickEstimationButton() => ChangeSceneUtil.GotoCameraInput();

    public void OnClickAvatorButton() => ChangeSceneUtil.GotoModelDisplay();

    public void GotoSetting() => ChangeSceneUtil.GotoSetting();

    public void OnClickHelpButton() => OnClickHelpCloseButton(isActive: true);

    public void CloseHelp() => OnClickHelpCloseButton(isActive: false);

    /// <summary>
    /// Visibility and enabling change before Focus, because Avalonia gives focus only to a control
    /// that is visible and enabled. Disabling the page keeps the keyboard out of it while help is
    /// open.
    /// </summary>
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

    /// <summary>
    /// Fetches the whole list again, even when the request that failed was for a single entry.
    /// </summary>
    public void HandleRetryGetEstimationList()
    {
        failGetResultPanelController.Hide();
        GetEstimationData();
    }

    public void IsLoading(bool flag) => (loadingView.IsVisible, content.IsVisible) = (flag, !flag);

    protected override void OnFirstFrame()
    {
        health.Authorize();
        if (ZelvantoApiJsonParser.CreateGetEstimation(globalObject._estimationCashString) is { } cached)
            TakeList(cached);
        else
            GetEstimationData();
    }

    protected override void HandleGetEstimationList(long code, string text, WebReply request)
    {
        if (request.IsError || ZelvantoApiJsonParser.CreateGetEstimation(text) is not { } list)
        {
            ShowFetchFailure(code);
            return;
        }
        // Cached only after parsing, so a broken reply does not replace the stored text.
        globalObject._estimationCashString = text;
        TakeList(list);
    }

    protected override void HandleGetEstimationId(long code, string text, WebReply request)
    {
        // The list pattern needs at least one entry; a null or empty list is treated like a failed
        // request.
        if (request.IsError || ZelvantoApiJsonParser.CreateGetEstimation(text)?.measurements is not [var entry, ..])
            ShowFetchFailure(code);
        else
            Routines.After(SettleSeconds, () => TakeEntry(entry));
    }

    protected override void SetDetailCard(EstimationResult_ResultMesurement result, EstimationResult_Measuremant entry)
    {
        base.SetDetailCard(result, entry);
        // Runs each time a finished entry is displayed, so the same id can be passed more than
        // once.
        health.HealthcareSaveWaist(entry.estimation_id, result.belly_waist_girth, entry.created_at);
    }

    protected override void WaitingEstimation(string id)
    {
        // The user may have stepped to another entry during the three seconds.
        if (id != currentSwowId)
            return;
        // The cached text still has this entry as running, so it is dropped before asking for
        // news.
        globalObject._estimationCashString = null;
        m_httpRequest.GetEstimationId(id);
    }

    private void TakeList(GetEstimation list)
    {
        currentEstimationList = list;
        Routines.After(SettleSeconds, ShowList);
    }

    private void TakeEntry(EstimationResult_Measuremant entry)
    {
        // A reply for an entry the user has left is ignored.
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
        // Updates the list first, so that stepping away and back finds the finished entry and not
        // the running one.
        OverrideData(entry);
        SetupEstimationData(entry);
    }

    private void ShowFetchFailure(long code)
    {
        // Hides the waiting card, the loading view and the content, leaving the panel with its
        // retry alone.
        SetupWaitingView(false);
        loadingView.IsVisible = content.IsVisible = false;
        failGetResultPanelController.Show(code);
    }

    private void ShowList()
    {
        IsLoading(false);
        timeCard.IsVisible = Entries.Length > 0;
        if (Entries.Length == 0)
        {
            ShowNoData();
            return;
        }

        // An id that is not in the list counts as none.
        var required = AppSettings.requireShowEstimationId;
        var willShowIndex = string.IsNullOrEmpty(required) ? 0 : Math.Max(0, GetIndexByEstimationId(required));
        // The wish holds for one showing: a list loaded again after a retry opens at index 0.
        AppSettings.requireShowEstimationId = null;
        ShowEntry(willShowIndex);
    }

    private void ShowEntry(int index)
    {
        // An index of -1 or one past the end finds no entry, so the display stays as it is.
        if (Entries.ElementAtOrDefault(index) is { } entry)
            SetupEstimationData(entry);
    }
}
