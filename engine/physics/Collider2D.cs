/*
 * Keeps a collider's fixture in the physics solver in step with its scene object. Enabling only
 * registers the collider with Simulation; Prepare then attaches a fixture, to the active
 * Rigidbody2D on its object or else to an obstacle body of its own, and rebuilds it when the body,
 * shape or material differs from what the fields remember. A subclass supplies only the outline
 * for a given scale.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Quarn.Engine;

/// <summary>The shape, centred on its object, of that object's body; without a body, a fixed obstacle.</summary>
public abstract class Collider2D : Component
{
    private Fixture? fixture;
    private Body? obstacle;
    private Rigidbody2D? owner;
    private Outline shape;
    private PhysicsMaterial2D? surface;

    private protected Collider2D() { }

    /// <summary>Without one, the body's material holds.</summary>
    public PhysicsMaterial2D? Material { get; set; }

    internal float InnerRadius => shape.InnerRadius;
    internal Outline DrawnOutline => Placed(Transform.FlatPose());
    internal Outline SolvedOutline => Placed((fixture!.Body.Position.ToEngine(), fixture.Body.Rotation));

    private Outline Shape => ShapeAt(Vector2.Abs(Transform.WorldScale.AsVector2()));

    protected override void OnEnable() => Simulation.Colliders.Add(this);

    protected override void OnDisable()
    {
        Simulation.Colliders.Remove(this);
        // Contacts measures its remembered pairs through SolvedOutline, which needs a fixture, so
        // the pairs are dropped before Detach clears it.
        Contacts.Forget(this);
        Detach();
    }

    /// <summary>Brings the solver's copy up to date with the body, the size, the material and the layer.</summary>
    internal void Prepare()
    {
        var body = GetComponent<Rigidbody2D>() is { IsActiveAndEnabled: true } active ? active : null;
        var material = Material ?? body?.Material ?? PhysicsMaterial2D.Default;
        if (fixture?.Body.World is null || body != owner || Shape != shape || material != surface)
        {
            // Runs before the fields change, because it configures the old owner; Attach then
            // configures the new one.
            Detach();
            (owner, shape, surface) = (body, Shape, material);
            Attach();
        }

        // Category and mask are the same single bit, 8 for layer 3, so colliders meet only within
        // their own layer.
        fixture!.CollisionCategories = fixture.CollidesWith = (Category)(1 << SceneObject.Layer);
        if (obstacle is null) return;
        var (position, angle) = Transform.FlatPose();
        // A new obstacle starts at the solver's origin, so this also puts it in place within the
        // same call.
        if (position != obstacle.Position.ToEngine() || angle != obstacle.Rotation)
        {
            obstacle.SetTransform(position.ToSolver(), angle);
        }
    }

    /// <summary>The shape at the origin, for an object of this world scale.</summary>
    private protected abstract Outline ShapeAt(Vector2 scale);

    private Outline Placed((Vector2 Position, float Angle) pose) =>
        Shape with { Center = pose.Position, Angle = pose.Angle };

    private void Attach()
    {
        var body = owner?.Body ?? (obstacle = Simulation.World.CreateBody());
        fixture = body.CreateFixture(new CircleShape(shape.Radius, density: 1));
        (fixture.Tag, fixture.Friction, fixture.Restitution) = (this, surface!.Friction, surface.Bounciness);
        owner?.Configure();
    }

    private void Detach()
    {
        // Removing the obstacle's body takes its fixture with it.
        if (obstacle is not null) Simulation.World.Remove(obstacle);
        else if (fixture?.Body is { World: not null } body) body.Remove(fixture);
        (fixture, obstacle) = (null, null);
        owner?.Configure();
    }
}

/// <summary>A round collider.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>
    /// The larger axis wins, so the shape stays round: radius 0.5 at scale (2, 3) gives 1.5.
    /// </summary>
    private protected override Outline ShapeAt(Vector2 scale) => new() { Radius = Radius * Math.Max(scale.X, scale.Y) };
}
