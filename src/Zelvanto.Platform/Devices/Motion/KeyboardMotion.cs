using System.Numerics;
using Avalonia.Controls;
using Avalonia.Input;

namespace Zelvanto.Platform.Devices;

/// <summary>A pretended device that stands upright until the arrow keys tilt it.</summary>
public sealed class KeyboardMotion : IMotion
{
    private const float DegreesPerKey = 2;
    private const float FurthestByKey = 20;

    private Posture posture;

    public bool HasSensors => false;

    public Vector3 Acceleration => posture.Gravity;

    public Quaternion Attitude => posture.Attitude;

    public void EnableGyroscope()
    {
    }

    /// <summary>Listens to the arrow keys that no control of this window has used.</summary>
    public void Attach(TopLevel window) => window.KeyDown += OnKeyDown;

    /// <summary>Sets the lean from upright, to the right and away from the user; zero stands the device level again.</summary>
    public void Tilt(float degrees, float forwardDegrees = 0) => posture = new Posture(degrees, forwardDegrees);

    private static float Step(float degrees, int keys) => Math.Clamp(degrees + (keys * DegreesPerKey), -FurthestByKey, FurthestByKey);

    private void OnKeyDown(object? sender, KeyEventArgs e) => posture = e.Key switch
    {
        Key.Right => posture with { Sideways = Step(posture.Sideways, +1) },
        Key.Left => posture with { Sideways = Step(posture.Sideways, -1) },
        Key.Down => posture with { Forward = Step(posture.Forward, +1) },
        Key.Up => posture with { Forward = Step(posture.Forward, -1) },
        _ => posture,
    };
}
