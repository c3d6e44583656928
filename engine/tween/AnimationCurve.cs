namespace Quarn.Engine;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A smooth curve through keys, level before the first and after the last. It never changes.</summary>
public sealed class AnimationCurve(params CurveKey[] keys)
{
    private readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => keys;

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeStart == timeEnd ? 0 : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new(timeStart, valueStart, slope, slope), new(timeEnd, valueEnd, slope, slope));
    }

    /// <summary>A curve that comes to rest at each of the points.</summary>
    public static AnimationCurve Through(params (float Time, float Value)[] points) =>
        new(Array.ConvertAll(points, point => new CurveKey(point.Time, point.Value)));

    /// <summary>0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time) return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    /// <summary>The cubic that meets both keys at their slopes.</summary>
    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = t * (1 - t) * span * (from.OutTangent * (1 - t) - to.InTangent * t);
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bend;
    }
}
