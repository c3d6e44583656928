using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Quarn.Engine;

/// <summary>Converts between the engine's values and the solver's.</summary>
internal static class SolverUnits
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this SolverVector vector) => new(vector.X, vector.Y);

    /// <summary>The world position and the radians about z.</summary>
    public static (Vector2 Position, float Angle) FlatPose(this Transform transform)
    {
        var rotation = transform.Rotation;
        return (transform.Position.AsVector2(), 2 * MathF.Atan2(rotation.Z, rotation.W));
    }
}
