namespace Quarn.Engine;

/// <summary>A shape in the world: a circle when it has a radius, and otherwise a box turned by some radians.</summary>
internal readonly record struct Outline(Vector2 Center, float Angle, Vector2 HalfSize, float Radius)
{
    public bool IsCircle => HalfSize == Vector2.Zero;

    /// <summary>The radius of the largest circle that fits inside.</summary>
    public float InnerRadius => Radius + Math.Min(HalfSize.X, HalfSize.Y);

    private Vector2 Right => new(MathF.Cos(Angle), MathF.Sin(Angle));
    private Vector2 Up => new(-MathF.Sin(Angle), MathF.Cos(Angle));

    /// <summary>
    /// The space between the shapes, which is not above 0 when they touch. Colliders are round, so one of the two
    /// always is.
    /// </summary>
    public float GapTo(Outline other)
    {
        if (IsCircle) return other.DistanceTo(Center) - Radius;
        if (other.IsCircle) return other.GapTo(this);
        throw new NotSupportedException("The gap between two boxes is not measured");
    }

    private float DistanceTo(Vector2 point)
    {
        var local = new Vector2(Vector2.Dot(point - Center, Right), Vector2.Dot(point - Center, Up));
        return Vector2.Max(Vector2.Abs(local) - HalfSize, Vector2.Zero).Length() - Radius;
    }
}
