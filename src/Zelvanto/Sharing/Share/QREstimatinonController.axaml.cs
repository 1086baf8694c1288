using Zelvanto.Platform.Web;
using Zelvanto.Results;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Sharing;

/// <summary>Shows a shop and one measurement, the chosen one or else the newest, and posts it to the shop on a press.</summary>
[Screen("QREstimatinonScene")]
public sealed partial class QREstimatinonController : EstimationScreen
{
    private bool hasUserRecord;
    private bool isBackFromNaming;
    private string? chosenId;

    public QREstimatinonController()
    {
        InitializeComponent();
        m_httpRequest.PostStoreEstimationComplete += HandleEndShareEstimationToShop;
    }

    protected override EstimationCards Cards => cards;

    protected override CardDetailTimeController TimeCard => timeCard;

    public void OnClickSelectDataButton()
    {
        ChangeSceneUtil.OnNextLoad<QRHistroryDetailCellController>(list => list.PresentChoice = _estimationId);
        ChangeSceneUtil.GotoQRHistory();
    }

    public void OnClickBackButton() => ChangeSceneUtil.GotoQRCamera();

    public void OnClickInterruptionButton() => ChangeSceneUtil.GotoZelvantoShowCaseHome();

    public void IsLoading(bool flag) => (loadingView.IsVisible, content.IsVisible) = (flag, !flag);

    public void HandleRetryGetEstimationList()
    {
        failGetResultPanelController.Hide();
        Load();
    }

    protected override void OnFirstFrame()
    {
        // A visit to the name page must not swap the measurement that the user was about to share for the newest.
        chosenId = isBackFromNaming ? AppDataManager.GetShopEstimationId() : AppSettings.requireShowEstimationId;

        // Taken at once: the result screens would show it if the user left before it was asked for.
        AppSettings.requireShowEstimationId = null;
        Load();
    }

    protected override void HandleGetEstimationList(long code, string text, WebReply request)
    {
        if (request.IsError || ZelvantoApiJsonParser.CreateGetEstimation(text) is not { } list)
        {
            ShowFailure(code);
            return;
        }

        (currentEstimationList, _estimationId) = (list, "");
        if (Entries is [var first, ..])
            SetupEstimationData(first);
        else
            ShowNoData();
        shareButton.IsVisible = _estimationId != "";
        IsLoading(isPosting);
    }

    // A failed share ends the wait for a running estimation, whose last request may still be under way.
    protected override void HandleGetEstimationId(long code, string text, WebReply request)
    {
        if (currentSwowId != "")
            HandleGetEstimationList(code, text, request);
    }

    protected override void SetupEstimationData(EstimationResult_Measuremant entry)
    {
        AppDataManager.SetShopEstimationId(_estimationId = entry.estimation_id);
        base.SetupEstimationData(entry);
        timeCard.IsVisible = !cards.ShowsTable;
    }

    protected override void SetDetailCard(EstimationResult_ResultMesurement result, EstimationResult_Measuremant entry)
    {
        base.SetDetailCard(result, entry);
        imageCard.SetData(new QREstimationHistroryDetailCellData(entry));
    }

    // Without a pause, but no more than once a frame however near the server is.
    protected override void WaitingEstimation(string id) => Routines.After(0, () =>
    {
        if (id == currentSwowId)
            m_httpRequest.GetEstimationId(id);
    });

    private void Load()
    {
        loadingView.Text = DetectLanguage.Choose("読み込み中", "Loading");
        IsLoading(true);
        if (hasUserRecord)
            m_httpRequest.GetEstimationAll();
        else
            m_httpRequest.GetDisplayname(HandleSucceedGetDisplayName, HandleFailedGetDisplayName);
    }

    private void HandleSucceedGetDisplayName(string text)
    {
        if (Json.Read<UserMe>(text)?.success is not { } user)
        {
            HandleFailedGetDisplayName("The user record cannot be read");
            return;
        }

        hasUserRecord = true;
        AppDataManager.SetDisplayname(user.display_name);
        shareButton.Content = user.display_name == ""
            ? DetectLanguage.Choose("ユーザー名を設定する", "Set User Name")
            : DetectLanguage.Choose("採寸結果をシェアする", "Share the data");

        if (string.IsNullOrEmpty(chosenId))
            m_httpRequest.GetEstimationAll();
        else
            m_httpRequest.GetEstimationId(currentSwowId = chosenId);
    }

    private void HandleFailedGetDisplayName(string errorText)
    {
        Host.Log.Debug(errorText);
        loadingView.IsVisible = false;
        failGetResultPanelController.Show();
    }

    private void ShowFailure(long code)
    {
        _estimationId = currentSwowId = "";
        SetupWaitingView(false);
        loadingView.IsVisible = content.IsVisible = false;
        failGetResultPanelController.Show(code);
    }
}
