namespace Askew.Desktop;

/// <summary>The accelerometer and gyroscope of a tablet or a convertible.</summary>
internal sealed unsafe class MotionSensors(IClock clock)
{
    private const float StandardGravity = 9.80665f;

    /// <summary>Gravity is what remains of the acceleration when it is averaged over about this many seconds.</summary>
    private const float SettlingTime = 0.15f;

    private readonly SDL_Sensor* _accelerometer = Open(SDL_SensorType.SDL_SENSOR_ACCEL);
    private readonly SDL_Sensor* _gyroscope = Open(SDL_SensorType.SDL_SENSOR_GYRO);
    private Vector3 _gravity;
    private TimeSpan _lastRead;

    /// <summary>Null unless the machine has both.</summary>
    public MotionReading? Read()
    {
        if (_accelerometer is null || _gyroscope is null)
            return null;

        // SDL reports the force that holds the device up; the engine wants the pull.
        var acceleration = -Sample(_accelerometer) / StandardGravity;
        var now = clock.Uptime;
        _gravity = Vector3.Lerp(acceleration, _gravity, MathF.Exp((float)(_lastRead - now).TotalSeconds / SettlingTime));
        _lastRead = now;
        return new MotionReading(acceleration, _gravity, Sample(_gyroscope));
    }

    private static Vector3 Sample(SDL_Sensor* sensor)
    {
        Vector3 value = default;
        SDL_GetSensorData(sensor, &value.X, 3);
        return value;
    }

    private static SDL_Sensor* Open(SDL_SensorType type)
    {
        using var sensors = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR) ? SDL_GetSensors() : null;
        for (var i = 0; i < sensors?.Count; i++)
        {
            if (SDL_GetSensorTypeForID(sensors[i]) == type)
                return SDL_OpenSensor(sensors[i]);
        }
        return null;
    }
}
