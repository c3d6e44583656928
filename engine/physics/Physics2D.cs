namespace Quarn.Engine;

/// <summary>The flat physics world's gravity and queries. Objects collide only within their layer.</summary>
public static class Physics2D
{
    /// <summary>In world units a second squared. The toy needs this much to swing briskly.</summary>
    public static Vector2 Gravity { get; set; } = new(0, -160);

    /// <summary>One of the colliders that touch the circle where they are drawn, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = Layers.Everything) =>
        Overlapping(new Outline(center, 0, Vector2.Zero, radius), layerMask).FirstOrDefault();

    /// <summary>All colliders that touch the box where they are drawn. The angle is in degrees.</summary>
    public static Collider2D[] OverlapBoxAll(Vector2 center, Vector2 size, float angle, int layerMask) =>
        [.. Overlapping(new Outline(center, float.DegreesToRadians(angle), size / 2, 0), layerMask)];

    private static IEnumerable<Collider2D> Overlapping(Outline area, int layerMask) => Simulation.Colliders.Where(
        collider => Layers.Contains(layerMask, collider.SceneObject.Layer) && area.GapTo(collider.DrawnOutline) <= 0);
}
