using System.Numerics;

namespace Zelvanto.Platform.Devices;

/// <summary>How the device is held, in a phone's axes: x to the right, y to its top edge, z out of the display.</summary>
public interface IMotion
{
    /// <summary>Whether the readings come from real sensors.</summary>
    bool HasSensors { get; }

    /// <summary>In units of gravity; (0, -1, 0) when upright.</summary>
    Vector3 Acceleration { get; }

    /// <summary>The turn from lying flat, display up; a quarter turn about x when upright.</summary>
    Quaternion Attitude { get; }

    void EnableGyroscope();
}
