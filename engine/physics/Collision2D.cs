namespace Quarn.Engine;

/// <summary>The report that two colliders have met, as one of them sees it.</summary>
public readonly struct Collision2D
{
    private readonly Vector2 firstPoint, secondPoint;

    internal Collision2D(Collider2D own, Collider2D other, int pointCount, Vector2 first, Vector2 second) =>
        (Own, Other, PointCount, firstPoint, secondPoint) = (own, other, pointCount, first, second);

    public Collider2D Own { get; }
    public Collider2D Other { get; }

    /// <summary>Two where flat sides meet, and otherwise one.</summary>
    public int PointCount { get; }

    /// <summary>A point of contact in the world.</summary>
    public Vector2 GetPoint(int index) => index == 0 ? firstPoint
        : index == 1 && PointCount > 1 ? secondPoint
        : throw new ArgumentOutOfRangeException(nameof(index));

    internal Collision2D Reversed() => new(Other, Own, PointCount, firstPoint, secondPoint);
}
