using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Zelvanto.Platform.Devices;

/// <summary>The device's accelerometer. A device without one stands level.</summary>
public sealed unsafe class SensorMotion : IMotion, IDisposable
{
    private SDL_Sensor* accelerometer;
    private bool hasLooked;

    public bool HasSensors
    {
        get
        {
            if (!hasLooked)
                accelerometer = OpenAccelerometer();
            hasLooked = true;
            return accelerometer is not null;
        }
    }

    public Vector3 Acceleration
    {
        get
        {
            var push = Vector3.Zero;
            if (HasSensors)
            {
                SDL_UpdateSensors();
                SDL_GetSensorData(accelerometer, (float*)&push, 3);
            }

            // The sensor feels the push that holds the device up, and reads zero until its first sample.
            return push == Vector3.Zero ? -Vector3.UnitY : -push / SDL_STANDARD_GRAVITY;
        }
    }

    /// <summary>Taken from gravity, which does not drift as a summed-up gyroscope would.</summary>
    public Quaternion Attitude => Posture.Of(Acceleration).Attitude;

    public void EnableGyroscope()
    {
    }

    public void Dispose()
    {
        if (accelerometer is not null)
            SDL_CloseSensor(accelerometer);
        accelerometer = null;
    }

    private SDL_Sensor* OpenAccelerometer()
    {
        if (!SdlLibrary.Start(SDL_InitFlags.SDL_INIT_SENSOR))
            return null;

        SDL_SetEventEnabled(SDL_EventType.SDL_EVENT_SENSOR_UPDATE, false);
        using var sensors = SDL_GetSensors();
        for (var index = 0; index < sensors?.Count; index++)
        {
            if (SDL_GetSensorTypeForID(sensors[index]) == SDL_SensorType.SDL_SENSOR_ACCEL)
                return SDL_OpenSensor(sensors[index]);
        }
        return null;
    }
}
