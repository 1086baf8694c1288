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

    /// <summary>Why the 3D area shows no figure.</summary>
    private enum No3D
    {
        /// <summary>There is a mesh, but nothing to draw it with.</summary>
        CannotDraw,

        /// <summary>The estimation came without one.</summary>
        NoMesh,
        DownloadFailed,
        NoneInPeriod,

        /// <summary>The request for the estimations failed.</summary>
        NotLoaded,

        /// <summary>The meshes came, but no figure could be made of them.</summary>
        NotBuilt,

        /// <summary>The estimation that the screen was opened for has no model.</summary>
        NotFound,
    }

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
        Explain(hasMesh ? No3D.CannotDraw : model.invalidReason == InvalidReason.NoMesh ? No3D.DownloadFailed : No3D.NoMesh);

        startDate.Text = DateText.Date(avatar.Period?.StartTime ?? model.CreatedDate);
        latestDate.Text = DateText.Date(avatar.Period?.LatestTime ?? model.CreatedDate);
        estimationDetailPanel.SetDetail(model.createdDate, model.estimationData);
        Show(parts | (model.isValid ? Parts.Table | Parts.MeasureButton : Parts.Invitation), model.createdDate);
    }

    /// <summary>The result did not come in time; asking again may bring it.</summary>
    private void SetTimedOutView() => SetNoDataView(ErrorLookupTable.BAD_NETWORK_CODE, estimationDate: "", GetEstimationData);

    /// <summary>The newest estimation failed, which only a new measurement mends.</summary>
    private void SetFailedEstimationView(EstimationResult_Measuremant newest) =>
        SetNoDataView(newest.Code.ToString(), newest.created_at, retry: null);

    private void SetNoDataView(string errorCode, string estimationDate, Action? retry)
    {
        avatar.errorPanel.Retry = retry;
        avatar.SetView(isDefaultView: false, errorCode, showRetryButton: true);
        Show(Parts.None, estimationDate);
    }

    /// <summary>A view without a figure and without a measurement in view, and what it shows besides.</summary>
    private void SetNo3DView(No3D reason)
    {
        avatar.SetView(isDefaultView: false, ErrorLookupTable.MODEL_NOT_EXIST_CODE, showRetryButton: false);
        Explain(reason);
        Show(reason switch
        {
            No3D.DownloadFailed => Parts.PeriodSelection | Parts.Invitation,
            No3D.NoneInPeriod => Parts.PeriodSelection | Parts.MeasureButton,
            No3D.NotFound => Parts.Timeline | Parts.Invitation,
            _ => Parts.Invitation,
        });
    }

    /// <summary>Tells on the panel why there is no figure, with a button where trying again may help.</summary>
    private void Explain(No3D reason)
    {
        (string Japanese, string English, Action? Retry) explanation = reason switch
        {
            No3D.CannotDraw => ("この端末では3D表示を利用できません。", "This device cannot draw in 3D.", null),
            No3D.NoMesh => ("この採寸には3Dモデルがありません。", "This measurement has no 3D model.", null),
            No3D.DownloadFailed => ("3Dモデルをダウンロードできませんでした。", "The 3D model could not be downloaded.", RetryDownloads),
            No3D.NoneInPeriod => (
                "この期間のモデルが見つかりません。\n期間を変えるか、新しく採寸してください。",
                "No model was found for this period.\nChoose another period or measure again.",
                null),
            No3D.NotLoaded => (
                "採寸結果を読み込めませんでした。\n通信環境をご確認ください。",
                "Your measurements could not be loaded.\nPlease check your connection.",
                RetryDownloads),
            No3D.NotBuilt => ("3Dモデルを作成できませんでした。", "The 3D model could not be built.", null),
            No3D.NotFound => ("この採寸の3Dモデルが見つかりませんでした。", "The 3D model of this measurement was not found.", null),
            _ => throw new ArgumentOutOfRangeException(nameof(reason), reason, null),
        };
        avatar.no3DPaelPanel.Explain(DetectLanguage.Choose(explanation.Japanese, explanation.English), explanation.Retry);
    }

    private void SetEmptyView()
    {
        IsLoading(false);
        (scrollView.IsVisible, emptyView.IsVisible) = (false, true);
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
