/*
 * Fetches models from the pool and shows them through the avatar, one download at a time. Download
 * ends the one before it, AskPool gets the models and Prepare hands them over; the avatar's events
 * then pick the model for ShowModel. isAvatarWanted is cleared when a download starts and set in
 * Prepare, so prepared and checkpoint events in between are ignored. ShowModel stores
 * currentBodyHeight, which FocusCamera reads, so a model has to be shown before the camera is
 * aimed.
 */
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Body;

// From the data pool to the avatar, and what follows from the avatar's events.
public sealed partial class ModelDisplayController
{
    private const float MillimetresPerMetre = 1000;

    private Routines? download;
    private bool isAvatarWanted;
    private CameraController? _cameraController;
    private float currentBodyHeight;

    public bool IsDownloadingModelData { get; private set; }

    public void OnPeriodChanged() => Download(async routines =>
    {
        var models = await AskPool(currentEstimationList?.measurements, targetPeriod, "", routines);
        if (models.Count > 0)
            await Prepare(models);
        else
            SetNo3DView(MainService.Instance.FailedDownloads.Any(IsInPeriod) ? No3D.DownloadFailed : No3D.NoneInPeriod);
    });

    /// <summary>Takes the place of any download before it, so that the latest choice is the one shown.</summary>
    private void Download(Func<Routines, Task> steps)
    {
        download?.End();
        // The steps keep their own copy, because the field already points to the successor once a
        // later call has replaced this download.
        var routines = download = Routines.Branch();
        (IsDownloadingModelData, isAvatarWanted) = (true, false);
        routines.Run(async () =>
        {
            try
            {
                await steps(routines);
            }
            catch (Exception failure) when (routines.HasEnded)
            {
                // The flag and the view are left alone here, since they may already belong to the
                // download that took over.
                Host.Log.Debug($"A download that nobody waits for any more has ended: {failure.Message}");
            }
            catch (Exception failure) when (failure is not OperationCanceledException)
            {
                Host.Log.Error(failure.Message);
                IsDownloadingModelData = false;

                // A server that stopped answering is the one failure here that the connection explains.
                SetNo3DView(failure is TimeoutException ? No3D.NotLoaded : No3D.NotBuilt);
            }
        });
    }

    /// <summary>
    /// Fractions of a day count: with a period of 30, a model 30.5 days old is out.
    /// </summary>
    private bool IsInPeriod(EstimationResultForModel model) => (Host.LocalNow - model.CreatedDate).TotalDays <= targetPeriod;

    private async Task<List<EstimationResultForModel>> AskPool(
        EstimationResult_Measuremant[]? measurements, int count, string targetEstmationId, Routines routines)
    {
        var given = MainService.Instance.IsDebugEnvironment ? null : measurements;
        var models = await m_dataFetcher.GetEstimationResult(given, count, targetEstmationId);
        // The fetcher is not given the token, so a late answer can still arrive; throwing before
        // the flag is cleared keeps it from marking a newer download as done.
        routines.Token.ThrowIfCancellationRequested();
        IsDownloadingModelData = false;
        return models;
    }

    private Task Prepare(List<EstimationResultForModel> models)
    {
        isAvatarWanted = true;
        return avatar.Prepare(models);
    }

    private void OnPlayerPrepared(bool isPrepared)
    {
        if (!isPrepared || !isAvatarWanted || avatar.EstimationResults is not [var newest, ..] models)
            return;
        ShowModel(newest, models.Count == 1 ? Parts.None : Parts.Several);
        Host.Log.Debug($"Avatar: {newest.estimationId} {(Host.Graphics.IsAvailable ? "drawn" : "not drawn")}");
        scrollView.ScrollToHome();
        avatar.partsController.Select(0);
        FocusCamera(0);
    }

    private void OnCheckpointReached(int index)
    {
        if (isAvatarWanted && avatar.EstimationResults?.ElementAtOrDefault(index) is { } model)
            ShowModel(model, Parts.Several);
    }

    private void OnAvatarError()
    {
        IsLoading(false);
        if (RequiredId != "" && avatar.EstimationResults is [var model, ..])
            ShowModel(model, Parts.None);
    }

    private void ShowModel(EstimationResultForModel model, Parts parts)
    {
        // The float constant keeps the fraction: 1720 becomes 1.72.
        currentBodyHeight = model.bodyHeight / MillimetresPerMetre;
        SetModelView(model, parts);
    }

    private void FocusCamera(int regionIndex)
    {
        var region = (CameraGlarePart)(1 << regionIndex);
        // The controller stays null until SetModelView first has a figure to draw, and until then
        // both calls do nothing.
        _cameraController?.ChangeCenter(region, currentBodyHeight);
        _cameraController?.SetCameraSize(region, currentBodyHeight);
    }
}
