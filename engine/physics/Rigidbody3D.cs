namespace Quarn.Engine;

/// <summary>Holds a velocity in space, in world units a second. Nothing simulates it.</summary>
public sealed class Rigidbody3D : Component
{
    public Vector3 Velocity { get; set; }
}
