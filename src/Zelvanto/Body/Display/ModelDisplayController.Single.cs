/*
 * Shows the estimation named by RequiredId, or steps through Entries by moving currentSwowId. A
 * required one is downloaded at once if the service reports its model as downloaded; otherwise the
 * server is asked, and the reply comes back through HandleEstimation. For the arrows, Refresh
 * reports a failed or finished entry to GlobalObject and requests a waiting one again, which
 * repeats every RefreshSeconds.
 */
using Zelvanto.Platform.Web;
using Zelvanto.Results;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Body;

// Single estimations: the one that the screen was opened for, and those that the arrows step through.
public sealed partial class ModelDisplayController
{
    private const double RefreshSeconds = 3;

    private string currentSwowId = "";

    private EstimationResult_Measuremant[] Entries => currentEstimationList?.measurements ?? [];

    public void DidPushNextData() => Step(1);

    public void DidPushBeforeData() => Step(-1);

    private void ShowRequiredEstimation()
    {
        if (MainService.Instance.IsEstimationModelDownload(RequiredId))
            Download(ShowRequiredModel);
        else
            m_httpRequest.GetEstimationId(RequiredId);
    }

    private async Task ShowRequiredModel(Routines routines)
    {
        var service = MainService.Instance;
        if (service.IsEstimationModelDownload(RequiredId, out var kept) && !ErrorLookupTable.IsCodeSuccess(kept.code))
        {
            // Download raised the flag, and AskPool, which would lower it, is skipped on this
            // path.
            IsDownloadingModelData = false;
            ShowModel(kept, Parts.None);
            return;
        }

        var models = await AskPool(service.CurrentEstimation?.measurements, 1, RequiredId, routines);
        if (models.Count == 1)
        {
            await Prepare(models);
            return;
        }

        Host.Log.Error(models is []
            ? "Specified estimation data not exist! "
            : "More than 1 estimation data found! This SHOULD NOT happen!");
        SetNo3DView(No3D.NotFound);
    }

    /// <summary>
    /// Without a RequiredId, a reply that holds no entry, or one the user has stepped away from, is
    /// dropped.
    /// </summary>
    private void HandleEstimation(long code, string json, WebReply www)
    {
        var entry = Read(json, www)?.measurements.FirstOrDefault();
        if (RequiredId != "")
            HandleRequiredEstimation(entry);
        else if (entry?.estimation_id == currentSwowId)
            HandleCurrentEstimation(entry);
    }

    private void HandleRequiredEstimation(EstimationResult_Measuremant? entry)
    {
        if (!Accept(entry))
            return;
        if (entry.IsRequiredWaiting())
        {
            WaitAndAskAgain();
            return;
        }

        Download(async routines =>
        {
            // Brings the model into memory, whether or not the period holds it.
            await AskPool([entry], targetPeriod, "", routines);
            await ShowRequiredModel(routines);
        });
    }

    private void HandleCurrentEstimation(EstimationResult_Measuremant entry)
    {
        if (entry.IsRequiredWaiting())
        {
            // The old entry still reads as waiting, so Refresh asks again, but only while its id
            // is the current one; stepping away ends the polling.
            Routines.After(RefreshSeconds, () => Refresh(entry));
            return;
        }
        // Stored before the refresh, so that stepping back later finds the new state; an id no
        // longer listed gives -1 and is not stored.
        if (IndexOfCurrent() is >= 0 and var index)
            Entries[index] = entry;
        Refresh(entry);
    }

    private int IndexOfCurrent() => Array.FindIndex(Entries, entry => entry.estimation_id == currentSwowId);

    private void Step(int places)
    {
        // With no current entry the index is -1, so a step of 1 lands on 0, while a step of -1
        // gives -2, which changes nothing, as does a step past either end.
        if (Entries.ElementAtOrDefault(IndexOfCurrent() + places) is not { } entry)
            return;
        currentSwowId = entry.estimation_id;
        Refresh(entry);
    }

    private void Refresh(EstimationResult_Measuremant entry)
    {
        if (entry.IsFailEstimation())
            GlobalObject.Instance.SendTimerEstimationFailed(entry.estimation_id);
        else if (!entry.IsRequiredWaiting())
            GlobalObject.Instance.SendTimerEstimationSuccess(entry.estimation_id);
        else if (entry.estimation_id == currentSwowId)
            m_httpRequest.GetEstimationId(currentSwowId);
    }
}
