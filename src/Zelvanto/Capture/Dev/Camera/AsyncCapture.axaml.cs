/*
 * Queues a readback for each rendered frame and hands finished ones to the renderer's KeepIfDue,
 * which gets the data folder. OnRenderImage fills the queue and OnFrame empties it.
 */
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Capture;

/// <summary>Reads every frame back asynchronously, and writes one a second to the data folder.</summary>
[Screen("AsyncCapture", IsUnlinked = true)]
public sealed partial class AsyncCapture : DevScreen
{
    private const int MostPending = 8;

    private readonly Queue<ReadbackRequest> requests = [];
    private readonly FrameReadback readback;

    public AsyncCapture()
    {
        InitializeComponent();
        readback = new FrameReadback(Host.Frames);
        _Myrenderer.Rendered += OnRenderImage;
    }

    internal void OnRenderImage(PixelImage? image)
    {
        // With eight requests waiting, a ninth frame is logged and dropped, which bounds the
        // queue.
        if (requests.Count >= MostPending)
            Host.Log.Debug("Too many requests.");
        else
            requests.Enqueue(readback.Request(image));
        WantsFrames = true;
    }

    protected override void OnFirstFrame() => Host.Log.Debug(Host.DataFolder);

    protected override void OnFrame()
    {
        // Looks at the oldest request alone, so frames are handled in order: a finished second one
        // waits for the first.
        while (requests.TryPeek(out var first) && (first.HasError || first.IsDone))
        {
            using var request = requests.Dequeue();
            if (request.HasError)
                Host.Log.Debug("GPU readback error detected.");
            else
                _Myrenderer.KeepIfDue(request.Pixels, Host.DataFolder);
        }
        // Frames stop once the queue is empty, and the next rendered image asks for them again.
        WantsFrames = requests.Count > 0;
    }
}
