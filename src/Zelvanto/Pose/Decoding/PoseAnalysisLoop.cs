using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Inference;

namespace Zelvanto.Pose;

/// <summary>Reads camera frames back at a steady pace and finds the poses on them, one frame at a time.</summary>
/// <param name="analyse">Runs on another thread, so that the preview keeps moving.</param>
public sealed class PoseAnalysisLoop(Routines routines, double skipFrameTimeSec, Func<PixelImage, PoseNet.Pose[]> analyse)
{
    private const int MostPendingRequests = 8;

    private readonly AppHost host = AppHost.Current;
    private readonly FrameReadback readback = new(AppHost.Current.Frames);
    private readonly Queue<ReadbackRequest> requests = [];
    private double prevRequestTime;
    private bool isPosing;

    public event Action? Starting;

    public event Action<PoseNet.Pose[]>? Analysed;

    /// <summary>The model cannot be run; no further analysis starts.</summary>
    public event Action? Failed;

    /// <summary>Requests a read-back of the camera's current frame when one is due.</summary>
    public void UpdateWebcamTex(PixelImage? frame)
    {
        if (requests.Count >= MostPendingRequests)
        {
            host.Log.Debug("Too many requests take it easy boy");
        }
        else if (host.Frames.Time - prevRequestTime >= skipFrameTimeSec)
        {
            requests.Enqueue(readback.Request(frame));
            prevRequestTime = host.Frames.Time;
        }
    }

    /// <summary>Takes the finished read-backs, oldest first. One that comes during an analysis is dropped.</summary>
    public void ManagePosenetRequest()
    {
        // The pass that starts an analysis counts as during it, also when the analysis is so quick that it
        // has ended before the pass goes on: otherwise which frames are dropped would depend on the thread pool.
        var hasStarted = false;
        while (requests.TryPeek(out var oldest) && (oldest.HasError || oldest.IsDone))
        {
            var request = requests.Dequeue();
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
                routines.Run(() => PoseUpdateNoTex(request));
            }
        }
    }

    private async Task PoseUpdateNoTex(ReadbackRequest request)
    {
        isPosing = true;
        Starting?.Invoke();
        try
        {
            var pixels = request.Pixels;
            var poses = await routines.InBackground(() => analyse(pixels));
            request.Dispose();
            isPosing = false;
            Analysed?.Invoke(poses);
        }
        catch (InferenceException failure)
        {
            host.Log.Error(failure.Message);
            Failed?.Invoke();
        }
    }
}
