using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Body;

// What the screen shows in each of its states.
public sealed partial class ModelDisplayController
{
    /// <summary>What a view shows besides the 3D area.</summary>
    [Flags]
    private enum Parts
    {
        None = 0,
        PeriodSelection = 1,
        Timeline = 2,
        Table = 4,

        /// <summary>The card that offers a measurement in the table's place.</summary>
        Invitation = 8,
        MeasureButton = 16,
        Several = PeriodSelection | Timeline,
    }

    private static string DownloadFailedText =>
        DetectLanguage.Choose("3Dモデルをダウンロードできませんでした。", "The 3D model could not be downloaded.");

    private static string CannotDrawText =>
        DetectLanguage.Choose("この端末では3D表示を利用できません。", "This device cannot draw in 3D.");

    private static string NoMeshText =>
        DetectLanguage.Choose("この採寸には3Dモデルがありません。", "This measurement has no 3D model.");

    public void IsLoading(bool flag)
    {
        loadingView.IsVisible = flag;
        scrollView.SetShown(!flag);
        if (flag)
            loadingView.Text = DetectLanguage.Choose("読み込み中…", "Loading…");
    }

    private void SetModelView(EstimationResultForModel model, Parts parts)
    {
        // Without OpenGL there is no figure, but the timeline still leads through the tables.
        var hasMesh = model is { isValid: true, invalidReason: InvalidReason.Valid, hasAvatar: true };
        var isDefaultView = hasMesh && Host.Graphics.IsAvailable;
        if (isDefaultView)
            _cameraController = avatar.GetCameraController().SetLookAt(avatar.GetPlayerTransform());

        var isOnlyMeshMissing = ErrorLookupTable.IsCodeSuccess(model.code) || model.invalidReason == InvalidReason.Obsolete;
        var code = !isDefaultView && isOnlyMeshMissing ? ErrorLookupTable.MODEL_NOT_EXIST_CODE : $"{model.code}";
        avatar.SetView(isDefaultView, code, showRetryButton: false);
        if (hasMesh)
            avatar.no3DPaelPanel.Explain(CannotDrawText);
        else if (model.invalidReason == InvalidReason.NoMesh)
            avatar.no3DPaelPanel.Explain(DownloadFailedText, RetryDownloads);
        else
            avatar.no3DPaelPanel.Explain(NoMeshText);

        startDate.Text = DateText.Date(avatar.Period?.StartTime ?? model.CreatedDate);
        latestDate.Text = DateText.Date(avatar.Period?.LatestTime ?? model.CreatedDate);
        estimationDetailPanel.SetDetail(model.createdDate, model.estimationData);
        Show(parts | (model.isValid ? Parts.Table | Parts.MeasureButton : Parts.Invitation), model.createdDate);
    }

    /// <summary>The estimation failed, or its result did not come in time.</summary>
    private void SetNoDataView(string errorCode, string estimationDate)
    {
        avatar.errorPanel.Retry = errorCode == ErrorLookupTable.BAD_NETWORK_CODE ? GetEstimationData : null;
        avatar.SetView(isDefaultView: false, errorCode, showRetryButton: true);
        Show(Parts.None, estimationDate);
    }

    private void SetEmptyPeriodView() => SetNo3DView(
        Parts.PeriodSelection | Parts.MeasureButton,
        DetectLanguage.Choose(
            "この期間のモデルが見つかりません。\n期間を変えるか、新しく採寸してください。",
            "No model was found for this period.\nChoose another period or measure again."));

    private void SetFailureView() => SetNo3DView(
        Parts.Invitation,
        DetectLanguage.Choose(
            "採寸結果を読み込めませんでした。\n通信環境をご確認ください。",
            "Your measurements could not be loaded.\nPlease check your connection."),
        RetryDownloads);

    private void SetEmptyView()
    {
        IsLoading(false);
        (scrollView.IsVisible, emptyView.IsVisible) = (false, true);
    }

    private void SetNo3DView(Parts parts, string reason, Action? retry = null)
    {
        avatar.SetView(isDefaultView: false, ErrorLookupTable.MODEL_NOT_EXIST_CODE, showRetryButton: false);
        avatar.no3DPaelPanel.Explain(reason, retry);
        Show(parts);
    }

    private void Show(Parts parts, string estimationDate = "")
    {
        IsLoading(false);
        avatar.partsController.IsEnabled = MainService.Instance.ModelGenerationSupport;
        (scrollView.IsVisible, emptyView.IsVisible) = (true, false);
        periodSelector.IsVisible = parts.HasFlag(Parts.PeriodSelection);
        avatar.timeline.IsVisible = _BetweenObject.IsVisible = parts.HasFlag(Parts.Timeline);
        estimationPanel.IsVisible = parts.HasFlag(Parts.MeasureButton);
        estimationDetailPanel.SetView(parts.HasFlag(Parts.Table), estimationDate, showRetryButton: parts.HasFlag(Parts.Invitation));

        // With nothing measured in view, a date would be that of whatever was shown before.
        estimationDetailPanel.estimationDateComp.IsVisible = estimationDate != "";
        if (!parts.HasFlag(Parts.Table))
            scrollView.ScrollToHome();
    }
}
