namespace Quarn.Engine;

/// <summary>What a pointer handler is told.</summary>
/// <param name="Position">In screen units.</param>
/// <param name="Camera">The camera through which the element was hit; null on an overlay.</param>
/// <param name="Wheel">The notches turned in this frame; y is positive away from the player.</param>
public readonly record struct PointerEvent(Vector2 Position, Camera? Camera, Vector2 Wheel = default)
{
    public Vector2 PositionIn(RectTransform rect) => rect.ScreenToLocal(Position, Camera.IsAlive() ? Camera : null);
}
