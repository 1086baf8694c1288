using Avalonia.Controls;
using Avalonia.Media.Imaging;
using Zelvanto.Api;
using Zelvanto.Platform.Graphics;
using Zelvanto.Results;
using Zelvanto.ZelvantoAPI;
using PeriodType = Zelvanto.Results.PeriodSelection.PeriodType;

namespace Zelvanto.Body;

/// <summary>The 3D avatar of the user's measurements over a period, with the figures of the one in view.</summary>
[Screen(ChangeSceneUtil.SCENE_NAME_MODEL_DISPLAY)]
public sealed partial class ModelDisplayController : Screen, ISceneListener
{
    private const int DefaultPeriod = (int)PeriodType.OneMonth;

    private readonly HttpRequest m_httpRequest;
    private readonly IDataPool m_dataFetcher = MainService.Instance.GetDataPool();
    private GetEstimation? currentEstimationList;
    private int targetPeriod = DefaultPeriod;

    public ModelDisplayController()
    {
        InitializeComponent();
        m_httpRequest = new HttpRequest(Routines);

        // It sets itself up only once a view switches it on.
        avatar.partsController.IsEnabled = false;
        IsLoading(true);
    }

    public event Action? onError;

    public event Action? onRecovered;

    /// <summary>In days.</summary>
    public int TargetPeriod
    {
        get => targetPeriod;
        set
        {
            if (targetPeriod == value)
                return;
            targetPeriod = value;
            OnPeriodChanged();

            // Models that are in memory have come by now, and cause no flicker.
            if (IsDownloadingModelData)
                IsLoading(true);
        }
    }

    /// <summary>The one estimation that the screen was opened for; empty when it shows a period.</summary>
    private static string RequiredId => AppSettings.requireShowEstimationId ?? "";

    /// <summary>A mouse counts as a finger.</summary>
    public static bool IsTouchObject(Control aObject) => aObject.IsPointerOver;

    public static Bitmap ConvertToSprite(PixelImage texture) => texture.ToBitmap();

    public void OnError(string errorMsg) => onError?.Invoke();

    public void OnClickBackButton()
    {
        if (RequiredId != "")
            ChangeSceneUtil.GotoHistory();
        else
            ChangeSceneUtil.GotoZelvantoShowCaseHome();
    }

    public void OnClickEstimationButton() => ChangeSceneUtil.GotoCameraInput();

    public void OnClickTradeButton() => ChangeSceneUtil.GotoEstimationGraph();

    public void OnClickHistoryButton() => ChangeSceneUtil.GotoHistory();

    public void OnHelpClicked() => ShowHelp(true);

    public void OnHelpClosed() => ShowHelp(false);

    public void OnViewChanged(PeriodType period) => TargetPeriod = (int)period;

    /// <summary>Chooses the shortest period that reaches back to an estimation.</summary>
    public void SeekToSpecifiedCheckpoint(string targetEstimationId)
    {
        if (MainService.Instance.GetSpecifiedEstimationIndex(targetEstimationId).Created is not { } created)
        {
            targetPeriod = DefaultPeriod;
            return;
        }

        var days = (Host.LocalNow - created).TotalDays;
        var period = Enum.GetValues<PeriodType>().FirstOrDefault(one => days <= (int)one, PeriodType.WholeYear);
        targetPeriod = (int)period;
        periodSelector.SetView(animate: false, period, runCallback: true);
    }

    protected override void OnFirstFrame()
    {
        periodSelector.onViewChanged += OnViewChanged;
        m_httpRequest.GetEstimationComplete += HandleEstimationList;
        m_httpRequest.GetEstimationIdComplete += HandleEstimation;
        avatar.partsController.OnChange += (index, _) => FocusCamera(index);
        avatar.onError += (_, _) => OnAvatarError();
        avatar.onPlayerPrepared += OnPlayerPrepared;
        avatar.onCheckpointReached += (_, index) => OnCheckpointReached(index);

        (m_dataFetcher as EstimationDataPool)?.SetHttpRequest(m_httpRequest);
        (m_dataFetcher as LocalDataPool)?.SetLocalDataPool(LocalDataPool.TestDataPath);
        GetEstimationData();
    }

    protected override void OnDestroyed()
    {
        AppSettings.requireShowEstimationId = "";

        // The pool lives for the run, and would keep this screen alive through its request.
        (m_dataFetcher as EstimationDataPool)?.SetHttpRequest(null);
    }

    private void ShowHelp(bool isShown)
    {
        helpViewObject.IsVisible = isShown;
        page.IsEnabled = !isShown;
        (isShown ? helpCloseButton : helpButton).Focus();
    }
}
