namespace Quarn.Extension;

/// <summary>Easing curves of two keys. Their slopes suit spans of 1, and stay the same for any other.</summary>
public static class AnimationCurveExtension
{
    private const float Slope = 2;

    /// <summary>Starts fast and comes to rest.</summary>
    public static AnimationCurve OutSine(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        Between(new CurveKey(timeStart, valueStart, OutTangent: Slope), new CurveKey(timeEnd, valueEnd));

    /// <summary>Starts at rest and ends fast.</summary>
    public static AnimationCurve InSine(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        Between(new CurveKey(timeStart, valueStart), new CurveKey(timeEnd, valueEnd, InTangent: Slope));

    private static AnimationCurve Between(CurveKey start, CurveKey end) => start.Time == end.Time
        ? new AnimationCurve(new CurveKey(start.Time, start.Value))
        : new AnimationCurve(start, end);
}
