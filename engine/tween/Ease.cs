namespace Quarn.Engine;

/// <summary>How a tween's pace changes on its way.</summary>
public enum Ease
{
    Linear,
    OutQuad,
    InOutSine,
}

/// <summary>The formulas behind the eases.</summary>
public static class EaseExtension
{
    /// <summary>The share of the way that is covered after a share of the time.</summary>
    public static float Evaluate(this Ease ease, float time) => ease switch
    {
        Ease.OutQuad => time * (2 - time),
        Ease.InOutSine => (1 - float.CosPi(time)) / 2,
        _ => time,
    };
}
