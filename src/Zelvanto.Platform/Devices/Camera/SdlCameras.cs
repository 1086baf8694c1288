/*
 * Presents SDL's cameras as one rear and one front device and opens feeds on them. Devices and
 * Open each call List afresh, so the list follows what is plugged in, and Open finds the id again
 * by the name that Devices gave.
 */
using SDL;
using static SDL.SDL3;

namespace Zelvanto.Platform.Devices;

/// <summary>The system's cameras, presented as a phone's two. A single webcam serves as both.</summary>
public sealed class SdlCameras(Log log) : ICameras
{
    private const int RearAngle = 90;
    private const int FrontAngle = 270;

    private bool? isStarted;
    private Task lastCapture = Task.CompletedTask;

    public IReadOnlyList<CameraDevice> Devices => [.. List().Select(camera => camera.Device)];

    public ICameraFeed Open(string name, int width, int height, int framesPerSecond)
    {
        // An unknown name gives a null device and a zero id, so the feed gets the rear angle and
        // fails later, on its own thread.
        var (device, id) = List().Find(camera => camera.Device.Name == name);
        var angle = device is { IsFrontFacing: true } ? FrontAngle : RearAngle;

        // A camera opens only once, so each feed waits until the one before it has let go.
        var feed = new SdlCameraFeed(id, angle, new CameraMode(width, height, framesPerSecond), log);
        lastCapture = feed.CaptureAfter(lastCapture);
        return feed;
    }

    private List<(CameraDevice Device, SDL_CameraID Id)> List()
    {
        // The first result is kept, so a failed start is not tried again.
        if (!(isStarted ??= SdlLibrary.Start(SDL_InitFlags.SDL_INIT_CAMERA)))
            return [];

        using var found = SDL_GetCameras();
        if (found is not { Count: > 0 })
            return [];

        var ids = Enumerable.Range(0, found.Count).Select(index => found[index]).ToArray();
        var rear = Facing(SDL_CameraPosition.SDL_CAMERA_POSITION_BACK_FACING);
        var front = Facing(SDL_CameraPosition.SDL_CAMERA_POSITION_FRONT_FACING);
        return
        [
            (new CameraDevice($"{SDL_GetCameraName(rear)} (rear)", IsFrontFacing: false), rear),
            (new CameraDevice($"{SDL_GetCameraName(front)} (front)", IsFrontFacing: true), front),
        ];

        // A lone webcam lands in both entries, and only the name's suffix tells them apart.
        SDL_CameraID Facing(SDL_CameraPosition side) => ids.FirstOrDefault(id => SDL_GetCameraPosition(id) == side, ids[0]);
    }
}
