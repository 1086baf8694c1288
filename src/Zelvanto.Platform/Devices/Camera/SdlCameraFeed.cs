using SDL;
using Zelvanto.Platform.Graphics;
using static SDL.SDL3;

namespace Zelvanto.Platform.Devices;

/// <summary>One open webcam. A thread of its own opens it and converts its pictures, because both take longer than a frame.</summary>
internal sealed unsafe class SdlCameraFeed(SDL_CameraID id, int rotationAngle, CameraMode wish, Log log) : ICameraFeed
{
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(5);

    private readonly TaskCompletionSource playing = new();
    private volatile bool isReleased;
    private volatile bool hasFailed;

    // Images go round: the thread fills the spare one and offers it as the newest, and Update gives the old frame back.
    private PixelImage? newest;
    private PixelImage? spare;

    public int RotationAngle => rotationAngle;

    public bool IsVerticallyMirrored => false;

    public bool HasFailed => hasFailed;

    public PixelImage? Frame { get; private set; }

    public long FrameNumber { get; private set; }

    public void Play() => playing.TrySetResult();

    public void Update()
    {
        // An unplugged camera goes on delivering black pictures; only this event tells.
        SDL_Event news;
        while (SDL_PollEvent(&news))
        {
            if (news.Type == SDL_EventType.SDL_EVENT_CAMERA_DEVICE_REMOVED && news.cdevice.which == id)
                Fail("it was unplugged");
        }

        if (Interlocked.Exchange(ref newest, null) is not { } frame)
            return;
        Volatile.Write(ref spare, Frame);
        Frame = frame;
        FrameNumber++;
    }

    public void Dispose()
    {
        isReleased = true;
        playing.TrySetResult();
    }

    /// <summary>The result ends when this feed has let go of its camera.</summary>
    public Task CaptureAfter(Task earlierCapture) =>
        Task.WhenAll(earlierCapture, playing.Task).ContinueWith(_ => Capture(), TaskContinuationOptions.LongRunning);

    private void Capture()
    {
        if (isReleased)
            return;

        var camera = OpenCamera();
        if (camera is null)
        {
            Fail(SDL_GetError());
            return;
        }

        while (!isReleased && !hasFailed)
            TakePicture(camera);
        SDL_CloseCamera(camera);
    }

    private SDL_Camera* OpenCamera()
    {
        using var offered = SDL_GetCameraSupportedFormats(id);
        if (offered is not { Count: > 0 })
            return SDL_OpenCamera(id, null);

        // One of the camera's own formats: SDL would stretch the picture to any other size.
        var best = Enumerable.Range(0, offered.Count).Select(index => offered[index]).MinBy(format =>
            new CameraMode(format.width, format.height, (double)format.framerate_numerator / format.framerate_denominator)
                .DistanceFrom(wish));
        return SDL_OpenCamera(id, &best);
    }

    private void TakePicture(SDL_Camera* camera)
    {
        var picture = SDL_AcquireCameraFrame(camera, null);
        if (picture is null)
        {
            if (SDL_GetCameraPermissionState(camera) == SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_DENIED)
                Fail("the system denied it");
            Thread.Sleep(PollInterval);
            return;
        }

        // A picture that cannot be read is skipped: webcams send a torn one now and then.
        if (WebcamPicture.ToSensorFrame(picture, rotationAngle, Interlocked.Exchange(ref spare, null)) is { } frame)
            Interlocked.CompareExchange(ref spare, Interlocked.Exchange(ref newest, frame), null);
        SDL_ReleaseCameraFrame(camera, picture);
    }

    private void Fail(string? reason)
    {
        log.Error($"The camera failed: {reason}");
        hasFailed = true;
    }
}
