using nkast.Aether.Physics2D.Dynamics;

namespace Quarn.Engine;

/// <summary>The solver's world, and the active components that stand for its parts.</summary>
internal static class Simulation
{
    /// <summary>How far a body may go in a step, in radii of the smallest collider, before bullets are swept.</summary>
    private const float SafeTravel = 0.5f;

    public static World World { get; } = new() { ContactManager = { BeginContact = Contacts.Record } };
    public static List<Rigidbody2D> Bodies { get; } = [];
    public static List<Collider2D> Colliders { get; } = [];
    public static List<DistanceJoint2D> Joints { get; } = [];

    public static void Step()
    {
        if (Bodies.Count == 0) return;

        // Components wake in any order and change at any time, so they are tied together here, when all are settled.
        foreach (var collider in Colliders) collider.Prepare();
        foreach (var joint in Joints) joint.Prepare();
        foreach (var body in Bodies) body.BeginStep();
        foreach (var joint in Joints) joint.BeginStep();
        SweepBulletsIfFast();
        World.Gravity = Physics2D.Gravity.ToSolver();
        World.Step(Time.FixedDelta);
        foreach (var body in Bodies) body.EndStep();

        // A body jumped further than the solver goes in a step would else stretch its links at once, and a link's own
        // rules could not keep it within reach.
        foreach (var joint in Joints) joint.FollowJump();
        Contacts.Report();
    }

    /// <summary>Moves each body's object to where the body is to be drawn.</summary>
    public static void PoseObjects()
    {
        // Posing an object drags its children along, which must not be taken for somebody's placing them.
        foreach (var body in Bodies) body.FollowObject();
        Bodies.Sort(static (a, b) => Depth(a.Transform) - Depth(b.Transform));
        foreach (var body in Bodies) body.PoseObject();
    }

    /// <summary>A sweep allocates, and at ordinary speeds the steps are too short for a body to miss another.</summary>
    private static void SweepBulletsIfFast()
    {
        var (fastest, smallest) = (0f, float.PositiveInfinity);
        foreach (var body in Bodies) fastest = Math.Max(fastest, body.Velocity.Length());
        foreach (var collider in Colliders) smallest = Math.Min(smallest, collider.InnerRadius);
        var isFast = fastest * Time.FixedDelta > SafeTravel * smallest;
        foreach (var body in Bodies) body.Body!.IsBullet = body.IsBullet && isFast;
    }

    private static int Depth(Transform transform) => transform.Parent is { } parent ? Depth(parent) + 1 : 0;
}
