using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Quarn.Engine;

/// <summary>
/// A link from the centre of its object's body to another's, which holds them this far apart. The two do not collide.
/// Unless told otherwise it is a rigid rod; it can be made a cord that gives a little under a hard pull and rubs where
/// it is tied when it swings round fast. When the other body is jumped further than the solver moves it in a step, this
/// one is carried along by as much.
/// </summary>
public sealed class DistanceJoint2D : Component
{
    private DistanceJoint? joint;

    public Rigidbody2D? ConnectedBody { get; set; }

    /// <summary>In world units.</summary>
    public float Distance { get; set; } = 1;

    /// <summary>
    /// The most that the link can speed its body up by, in world units a second per second, before it gives way for the
    /// step and only pulls with that much. Zero never gives.
    /// </summary>
    public float MaxPull { get; set; }

    /// <summary>
    /// How far a link that gives may stretch, as a share of <see cref="Distance"/>; there it holds again. Zero lets it
    /// stretch without end.
    /// </summary>
    public float MostStretch { get; set; }

    /// <summary>In world units a second: how fast the body may swing round the other before the link rubs.</summary>
    public float FreeSwingSpeed { get; set; }

    /// <summary>
    /// How hard the link rubs: the body's swing beyond <see cref="FreeSwingSpeed"/> loses this share of itself for each
    /// world unit that it carries the body round. Zero never rubs.
    /// </summary>
    public float SwingDrag { get; set; }

    protected override void OnEnable() => Simulation.Joints.Add(this);

    protected override void OnDisable()
    {
        Simulation.Joints.Remove(this);
        Detach();
    }

    /// <summary>The link holds only while both bodies are active.</summary>
    internal void Prepare()
    {
        var (near, far) = (GetComponent<Rigidbody2D>()?.Body, ConnectedBody?.Body);
        if (joint?.BodyA != far || joint?.BodyB != near) Detach();
        if (near is null || far is null) return;

        if (joint is null) Simulation.World.Add(joint = new DistanceJoint(far, near, default, default));
        (joint.Length, joint.Enabled) = (Distance, true);
    }

    /// <summary>Rubs, and holds or gives, for the coming step, once the bodies have their velocities for it.</summary>
    internal void BeginStep()
    {
        // A body that only moves as it is told is no link's to pull or slow.
        if (joint is not { BodyB: { BodyType: BodyType.Dynamic } body, BodyA: var anchor }) return;

        var apart = (body.Position - anchor.Position).ToEngine();
        var distance = apart.Length();
        if (distance == 0) return;

        var outwards = apart / distance;
        var relative = (body.LinearVelocity - anchor.LinearVelocity).ToEngine();
        var outSpeed = Vector2.Dot(relative, outwards);
        var round = relative - outwards * outSpeed;
        if (SwingDrag > 0) round = Rub(body, round);
        if (MaxPull > 0) HoldOrGive(body, distance, outwards, outSpeed, round);
    }

    private Vector2 Rub(Body body, Vector2 round)
    {
        var speed = round.Length();
        if (speed <= FreeSwingSpeed) return round;

        // Taken over the whole step at once, which stays steady however fast the swing.
        var excess = speed - FreeSwingSpeed;
        var slowed = round * ((FreeSwingSpeed + excess / (1 + SwingDrag * excess * Time.FixedDelta)) / speed);
        body.LinearVelocity += (slowed - round).ToSolver();
        return slowed;
    }

    /// <summary>
    /// Holds rigidly if that asks no more than <see cref="MaxPull"/>, or else pulls with that much, up to the length
    /// to which it may stretch.
    /// </summary>
    private void HoldOrGive(Body body, float distance, Vector2 outwards, float outSpeed, Vector2 round)
    {
        // Going farther out than the length allows is what the link must stop, within this step.
        var excess = Math.Max(0, outSpeed - (Distance - distance) / Time.FixedDelta);
        var needed = excess / Time.FixedDelta + round.LengthSquared() / distance
            + Vector2.Dot(Physics2D.Gravity, outwards);
        joint!.Enabled = needed <= MaxPull;
        if (joint.Enabled) return;

        var longest = Distance * (1 + MostStretch);
        if (MostStretch > 0 && distance > longest) (joint.Enabled, joint.Length) = (true, longest);
        else body.LinearVelocity -= (outwards * Math.Min(excess, MaxPull * Time.FixedDelta)).ToSolver();
    }

    /// <summary>Moves this body by as much as the other has just been jumped, so that the link stays as it was.</summary>
    internal void FollowJump()
    {
        if (joint is { BodyB: { BodyType: BodyType.Dynamic } body } && ConnectedBody is { Jumped: var jump }
            && jump != Vector2.Zero) body.Position += jump.ToSolver();
    }

    private void Detach()
    {
        // The solver drops a joint by itself together with either of its bodies.
        if (joint is { BodyA.World: not null, BodyB.World: not null }) Simulation.World.Remove(joint);
        joint = null;
    }
}
