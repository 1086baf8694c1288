using Zelvanto.Platform.Devices;

namespace Zelvanto.Sandbox;

/// <summary>A rear and a front camera that film a drawn scene, asked for anew on every update.</summary>
public sealed class SimulatedCameras(TimeProvider clock, Func<CameraScene> scene) : ICameras
{
    private static readonly CameraDevice Rear = new("Simulated rear camera", IsFrontFacing: false);
    private static readonly CameraDevice Front = new("Simulated front camera", IsFrontFacing: true);

    /// <summary>No sway and no eased moves: a new frame comes only when the scene or the pose changes.</summary>
    public bool IsStill { get; init; }

    public IReadOnlyList<CameraDevice> Devices { get; } = [Rear, Front];

    public ICameraFeed Open(string name, int width, int height, int framesPerSecond) =>
        new SimulatedFeed(new ScenePlayer(clock, scene, IsStill), rotationAngle: name == Front.Name ? 270 : 90);
}
