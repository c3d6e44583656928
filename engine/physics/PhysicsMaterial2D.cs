namespace Quarn.Engine;

/// <summary>How a surface slides and rebounds. Of two that meet, the bouncier one decides the rebound.</summary>
public sealed class PhysicsMaterial2D : Asset
{
    internal static PhysicsMaterial2D Default { get; } = new();

    public float Friction { get; init; } = 0.4f;

    /// <summary>The share of the closing speed that a rebound gives back.</summary>
    public float Bounciness { get; init; }
}
