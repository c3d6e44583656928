namespace Quarn.Engine;

/// <summary>The limits between which a value is drawn. A plain number or a pair converts to one.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float Min, float Max) limits) => new(limits.Min, limits.Max);
}
