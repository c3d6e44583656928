namespace Quarn.Engine;

/// <summary>The small formulas that the standard library lacks.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>A blend that stays between its ends.</summary>
    public static float Lerp(float from, float to, float t) => float.Lerp(from, to, Clamp01(t));

    /// <summary>Where the value lies between the ends, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Equal but for rounding: within a millionth of the larger magnitude.</summary>
    public static bool Approximately(float a, float b) =>
        Math.Abs(a - b) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

    public static float MoveTowards(float current, float target, float maxDelta) =>
        Math.Abs(target - current) <= maxDelta ? target : current + Math.Sign(target - current) * maxDelta;

    /// <summary>
    /// One step of a critically damped spring that takes about <paramref name="smoothTime"/> to arrive.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        var omega = 2 / Math.Max(smoothTime, 0.0001f);
        var decay = MathF.Exp(-omega * delta);
        var offset = current - target;
        var drift = (velocity + omega * offset) * delta;
        velocity = (velocity - omega * drift) * decay;
        var remaining = (offset + drift) * decay;
        if (remaining * offset >= 0) return target + remaining;
        velocity = 0;
        return target;
    }

    /// <summary>The direction of a vector, or zero when it has none.</summary>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() > 1e-5f ? vector / vector.Length() : default;

    public static Vector3 ToVector3(this Vector2 vector) => new(vector, 0);

    public static Quaternion RotationZ(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    /// <summary>The shortest turn from a unit axis onto a direction.</summary>
    internal static Quaternion RotationBetween(Vector3 axis, Vector3 direction)
    {
        if (direction == Vector3.Zero) return Quaternion.Identity;
        direction = Vector3.Normalize(direction);
        var w = 1 + Vector3.Dot(axis, direction);
        // A full reversal turns about the other flat axis, which mirrors a picture instead of upending it.
        return w < 1e-6f
            ? new Quaternion(axis.Y, axis.X, 0, 0)
            : Quaternion.Normalize(new Quaternion(Vector3.Cross(axis, direction), w));
    }
}
