using nkast.Aether.Physics2D.Dynamics;
using SolverType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Quarn.Engine;

/// <summary>What moves a body.</summary>
public enum BodyType2D
{
    /// <summary>Gravity, forces, joints and contacts.</summary>
    Dynamic,

    /// <summary>Only its own velocity, and the moves that it is told to make.</summary>
    Kinematic,
}

/// <summary>Whether a push lasts for one physics step or is given all at once.</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}

/// <summary>
/// Puts its object under physics, in world space whatever its parent does. The object is drawn between the last two
/// steps; placing it, or an ancestor, by hand places the body. A body never sleeps, and loses its motion when hidden.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private (Vector2 Position, float Angle) beforeStep, posed;
    private (Vector2 Position, long Frame)? drawnAt;
    private Vector2? moveTarget;
    private bool hasVelocityOfMove;

    public BodyType2D BodyType
    {
        get;
        set
        {
            if (value != field) (moveTarget, hasVelocityOfMove) = (null, false);
            field = value;
            Configure();
        }
    }

    public float Mass { get; set { field = value; Configure(); } } = 1;
    public float LinearDamping { get; set { field = value; Configure(); } }

    /// <summary>
    /// The air's hold on the body, which slows it by this share of its speed for each world unit that it travels, so
    /// that a fast body loses speed far sooner than a slow one.
    /// </summary>
    public float AirDrag { get; set; }

    /// <summary>Sweeps the body between steps, so that it cannot pass through another however fast it is.</summary>
    public bool IsBullet { get; set; }

    /// <summary>For those of its colliders that have none of their own.</summary>
    public PhysicsMaterial2D? Material { get; set; }

    /// <summary>Where the last step left the body. Setting it places the body at once and keeps its velocity.</summary>
    public Vector2 Position
    {
        get
        {
            FollowObject();
            return Body?.Position.ToEngine() ?? Transform.Position.AsVector2();
        }
        set
        {
            FollowObject();
            if (Body is null) Transform.Position = new Vector3(value, Transform.Position.Z);
            else Place((value, Body.Rotation));
        }
    }

    /// <summary>In world units a second. An inactive body has none.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToEngine() ?? default;
        set
        {
            hasVelocityOfMove = false;
            Body?.LinearVelocity = value.ToSolver();
        }
    }

    /// <summary>In degrees a second, anticlockwise.</summary>
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(Body?.AngularVelocity ?? 0);
        set => Body?.AngularVelocity = float.DegreesToRadians(value);
    }

    /// <summary>The solver's body, while this component is active.</summary>
    internal Body? Body { get; private set; }

    /// <summary>
    /// Carries the body there during the next physics step, pulling on its joints. It has the move's velocity until the
    /// step after, and keeps it if it turns dynamic meanwhile.
    /// </summary>
    public void MovePosition(Vector2 position) => moveTarget = position;

    /// <summary>
    /// Draws the object here for the rest of this frame, and leaves the body and those below it where they are. The
    /// steps trail the frame a little, which would show on something that the pointer drags.
    /// </summary>
    public void DrawAt(Vector2 position)
    {
        drawnAt = (position, Time.FrameCount);
        Simulation.PoseObjects();
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) Body?.ApplyLinearImpulse(force.ToSolver());
        else Body?.ApplyForce(force.ToSolver());
    }

    protected override void OnEnable()
    {
        Body = Simulation.World.CreateBody();
        Body.SleepingAllowed = false;
        Configure();
        Place(posed = Transform.FlatPose());
        Simulation.Bodies.Add(this);
    }

    protected override void OnDisable()
    {
        Simulation.Bodies.Remove(this);
        Simulation.World.Remove(Body);
        (Body, moveTarget, drawnAt) = (null, null, null);
    }

    internal void Configure()
    {
        if (Body is null) return;
        Body.BodyType = BodyType == BodyType2D.Dynamic ? SolverType.Dynamic : SolverType.Kinematic;
        Body.LinearDamping = LinearDamping;
        if (BodyType != BodyType2D.Dynamic) return;

        // The solver weighs a body by its shapes, again after every change of them or of its type.
        Body.Inertia *= Mass / Body.Mass;
        Body.Mass = Mass;
    }

    internal void BeginStep()
    {
        beforeStep = (Position, Body!.Rotation);
        if (AirDrag > 0 && BodyType == BodyType2D.Dynamic)
        {
            // Taken over the whole step at once, which stays steady however fast the body goes.
            var velocity = Body.LinearVelocity;
            Body.LinearVelocity = velocity / (1 + AirDrag * velocity.Length() * Time.FixedDelta);
        }
        if (moveTarget is { } target) Velocity = (target - beforeStep.Position) / Time.FixedDelta;
        else if (hasVelocityOfMove) Velocity = default;
        hasVelocityOfMove = moveTarget is not null;
    }

    /// <summary>How far the last step ended in a jump, which the solver did not move the body through.</summary>
    internal Vector2 Jumped { get; private set; }

    internal void EndStep()
    {
        // The solver limits how far one step goes, so a very long move ends in a jump.
        var solved = Body!.Position.ToEngine();
        Jumped = moveTarget is { } target ? target - solved : Vector2.Zero;
        if (Jumped != Vector2.Zero) Body.Position = moveTarget!.Value.ToSolver();
        moveTarget = null;
    }

    /// <summary>Takes the body to its object, if that has been placed by hand since it was last posed.</summary>
    internal void FollowObject()
    {
        if (Body is not null && Transform.FlatPose() is var pose && pose != posed) Place(posed = pose);
    }

    internal void PoseObject()
    {
        var share = Maths.Clamp01(Time.PhysicsLag / Time.FixedDelta);
        var position = drawnAt is { } wish && wish.Frame == Time.FrameCount
            ? wish.Position
            : beforeStep.Position + (Body!.Position.ToEngine() - beforeStep.Position) * share;
        Transform.Position = new Vector3(position, Transform.Position.Z);
        var angle = float.Lerp(beforeStep.Angle, Body!.Rotation, share);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        posed = Transform.FlatPose();
    }

    private void Place((Vector2 Position, float Angle) pose)
    {
        Body!.SetTransform(pose.Position.ToSolver(), pose.Angle);
        (beforeStep, drawnAt) = (pose, null);
    }
}
