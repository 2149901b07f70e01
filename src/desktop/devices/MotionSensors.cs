using SDL;
using static SDL.SDL3;

namespace Vantrel.Desktop;

/// <summary>The sensors built into the machine itself, as a tablet has them.</summary>
internal sealed unsafe class MotionSensors : IDisposable
{
    private readonly SDL_Sensor* gyroscope;

    public MotionSensors()
    {
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR);
        using var sensors = SDL_GetSensors();
        for (var index = 0; index < (sensors?.Count ?? 0); index++)
        {
            var type = SDL_GetSensorTypeForID(sensors![index]);
            HasAccelerometer |= type == SDL_SensorType.SDL_SENSOR_ACCEL;
            if (type == SDL_SensorType.SDL_SENSOR_GYRO && gyroscope == null)
                gyroscope = SDL_OpenSensor(sensors[index]);
        }
    }

    public bool HasAccelerometer { get; }

    public bool HasGyroscope => gyroscope != null;

    public void Dispose()
    {
        SDL_CloseSensor(gyroscope);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR);
    }
}
