namespace Desktop;

/// <summary>The machine's tilt sensor, as tablets and some laptops have.</summary>
internal sealed unsafe class Accelerometer
{
    private readonly SDL_Sensor* sensor;

    public Accelerometer()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR)) return;
        using var ids = SDL_GetSensors();
        for (var i = 0; i < ids?.Count && sensor is null; i++)
        {
            if (SDL_GetSensorTypeForID(ids[i]) == SDL_SensorType.SDL_SENSOR_ACCEL) sensor = SDL_OpenSensor(ids[i]);
        }
    }

    /// <summary>Which way gravity pulls, in g; zero without a sensor.</summary>
    public Vector3 Read()
    {
        Vector3 push;
        if (sensor is null || !SDL_GetSensorData(sensor, (float*)&push, 3)) return Vector3.Zero;

        // The sensor feels the push that holds it up, which is the opposite.
        return -push / SDL_STANDARD_GRAVITY;
    }
}
