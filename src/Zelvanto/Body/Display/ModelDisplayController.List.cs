using System.Diagnostics.CodeAnalysis;
using Zelvanto.Api;
using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Body;

// Asking for the estimation list until nothing in it is running any more.
public sealed partial class ModelDisplayController
{
    private const double PollSeconds = 0.1;
    private const double TimeoutThreshold = 30;

    private bool isTimeoutStart;
    private bool isTimeout;

    /// <summary>Once this has ended, the time-out is disarmed for the rest of the visit.</summary>
    private Routines TimeoutRoutines => field ??= Routines.Branch();

    public void GetEstimationData()
    {
        // A time-out that ran out after its wait had ended says nothing of this request.
        if (isTimeout)
            (isTimeout, isTimeoutStart) = (false, false);
        IsLoading(true);
        HandleRetryGetEstimationList();
    }

    public void HandleRetryGetEstimationList()
    {
        if (RequiredId == "")
            m_httpRequest.GetEstimation(page: 1);
        else
            ShowRequiredEstimation();
    }

    // A mesh that could not be had is otherwise never asked for again in this run.
    private void RetryDownloads()
    {
        MainService.Instance.ForgetFailedDownloads();
        GetEstimationData();
    }

    private static GetEstimation? Read(string json, WebReply www) =>
        www.IsError ? null : ZelvantoApiJsonParser.CreateGetEstimation(json);

    private static bool IsCompleted(EstimationResult_Measuremant entry) => entry.status == "completed";

    private void HandleEstimationList(long code, string json, WebReply www)
    {
        if (MainService.Instance.IsDebugEnvironment)
            json = TextResources.Load(LocalDataPool.TestDataPath);
        var list = Read(json, www);
        if (!Accept(list))
            return;

        currentEstimationList = list;
        if (list.measurements.Any(entry => entry is { status: "in-progress", HasFailStatus: false }))
        {
            WaitAndAskAgain();
            return;
        }
        TimeoutRoutines.End();
        ShowList(list);
    }

    /// <summary>False, with the view that says why, when an answer comes too late or is of no use.</summary>
    private bool Accept([NotNullWhen(true)] object? answer)
    {
        if (!isTimeout && answer is not null)
        {
            onRecovered?.Invoke();
            return true;
        }

        if (isTimeout)
        {
            (isTimeout, isTimeoutStart) = (false, false);
            SetTimedOutView();
        }
        else
        {
            SetNo3DView(No3D.NotLoaded);
        }
        onError?.Invoke();
        return false;
    }

    private void WaitAndAskAgain()
    {
        loadingView.Text = DetectLanguage.Choose(
            "採寸しています…\nまもなく完了します。", "Working out your measurements…\nThis takes only a moment.");
        if (!isTimeoutStart)
        {
            isTimeoutStart = true;
            TimeoutRoutines.After(TimeoutThreshold, () => isTimeout = true);
        }
        Routines.After(PollSeconds, HandleRetryGetEstimationList);
    }

    private void ShowList(GetEstimation list)
    {
        if (ChangeSceneUtil.PrevSceneName == ChangeSceneUtil.SCENE_NAME_CHECK_SCENE
            && list.measurements is [var newest, ..]
            && !(IsCompleted(newest) && ErrorLookupTable.IsCodeSuccess(newest.Code)))
        {
            SetFailedEstimationView(newest);
            return;
        }

        MainService.Instance.CurrentEstimation = list;
        if (!list.measurements.Any(entry => IsCompleted(entry) && entry.estimation?.status == "success"))
            onError?.Invoke();
        if (list.measurements.Length > 0)
            OnPeriodChanged();
        else
            SetEmptyView();
    }
}
