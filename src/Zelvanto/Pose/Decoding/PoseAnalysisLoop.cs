using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Inference;

namespace Zelvanto.Pose;

/// <summary>Reads camera frames back at a steady pace and finds the poses on them, one frame at a time.</summary>
/// <param name="analyse">
/// Takes a frame and whether it turns clockwise to stand upright. Runs on another thread, so that the preview keeps
/// moving, and one frame at a time.
/// </param>
public sealed class PoseAnalysisLoop(Routines routines, double skipFrameTimeSec, Func<PixelImage, bool, PoseNet.Pose[]> analyse)
{
    private const int MostPendingRequests = 8;

    private readonly AppHost host = AppHost.Current;
    private readonly FrameReadback readback = new(AppHost.Current.Frames);
    private readonly Queue<(ReadbackRequest Request, bool TurnsClockwise)> requests = [];
    private double prevRequestTime;
    private bool isPosing;

    public event Action? Starting;

    public event Action<PoseNet.Pose[]>? Analysed;

    /// <summary>The analysis has failed, most often because the model cannot be run; no further analysis starts.</summary>
    public event Action? Failed;

    /// <summary>Requests a read-back of the camera's current frame when one is due.</summary>
    /// <param name="turnsClockwise">How this frame turns upright, which the analysis reads on its own thread.</param>
    public void UpdateWebcamTex(PixelImage? frame, bool turnsClockwise = false)
    {
        if (requests.Count >= MostPendingRequests)
        {
            host.Log.Debug("Too many requests take it easy boy");
        }
        else if (host.Frames.Time - prevRequestTime >= skipFrameTimeSec)
        {
            requests.Enqueue((readback.Request(frame), turnsClockwise));
            prevRequestTime = host.Frames.Time;
        }
    }

    /// <summary>Takes the finished read-backs, oldest first. One that comes during an analysis is dropped.</summary>
    public void ManagePosenetRequest()
    {
        // The pass that starts an analysis counts as during it, also when the analysis is so quick that it
        // has ended before the pass goes on: otherwise which frames are dropped would depend on the thread pool.
        var hasStarted = false;
        while (requests.TryPeek(out var oldest) && (oldest.Request.HasError || oldest.Request.IsDone))
        {
            var (request, turnsClockwise) = requests.Dequeue();
            if (request.HasError)
            {
                host.Log.Debug("GPU readback error");
            }
            else if (isPosing || hasStarted)
            {
                request.Dispose();
            }
            else
            {
                hasStarted = true;
                routines.Run(() => PoseUpdateNoTex(request, turnsClockwise));
            }
        }
    }

    private async Task PoseUpdateNoTex(ReadbackRequest request, bool turnsClockwise)
    {
        isPosing = true;
        Starting?.Invoke();
        PoseNet.Pose[] poses;
        try
        {
            var pixels = request.Pixels;
            poses = await routines.InBackground(() => analyse(pixels, turnsClockwise));
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // The analysis has ended, so its frame can go back. An ended owner leaves it to the collector, because the
            // analysis may still be reading it.
            request.Dispose();

            // Whatever the cause, the screen must leave its waiting state for its way on without the analysis.
            host.Log.Error(failure is InferenceException ? failure.Message : $"The pose analysis failed: {failure}");
            Failed?.Invoke();
            return;
        }

        request.Dispose();
        isPosing = false;
        Analysed?.Invoke(poses);
    }
}
