using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Quarn.Engine;

/// <summary>A rigid link from the centre of its object's body to another's. The two do not collide.</summary>
public sealed class DistanceJoint2D : Component
{
    private DistanceJoint? joint;

    public Rigidbody2D? ConnectedBody { get; set; }

    /// <summary>In world units.</summary>
    public float Distance { get; set; } = 1;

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
        joint.Length = Distance;
    }

    private void Detach()
    {
        // The solver drops a joint by itself together with either of its bodies.
        if (joint is { BodyA.World: not null, BodyB.World: not null }) Simulation.World.Remove(joint);
        joint = null;
    }
}
