/// <summary>Limits and compares rotations. Angles are in degrees, and a clamped rotation is not normalised.</summary>
public static class QuaternionExtension
{
    public static Quaternion ClampAroundAxisX(this Quaternion q, float minEulerAngel, float maxEulerAngel) =>
        ClampAround(axis: 0, q, minEulerAngel, maxEulerAngel);

    public static Quaternion ClampAroundAxisY(this Quaternion q, float minEulerAngel, float maxEulerAngel) =>
        ClampAround(axis: 1, q, minEulerAngel, maxEulerAngel);

    public static Quaternion ClampAroundAxisZ(this Quaternion q, float minEulerAngel, float maxEulerAngel) =>
        ClampAround(axis: 2, q, minEulerAngel, maxEulerAngel);

    /// <summary>The local turn that leads from one rotation to the other.</summary>
    public static Quaternion CalculateOffset(this Quaternion from, Quaternion to) => Quaternion.Inverse(from) * to;

    private static Quaternion ClampAround(int axis, Quaternion q, float min, float max)
    {
        // With w at 1, each other component is the tangent of half the angle about its axis.
        var tangents = new Vector3(q.X, q.Y, q.Z) / q.W;
        // Below the minimum is the minimum, else above the maximum is the maximum, so that reversed bounds give one or
        // the other instead of throwing.
        var angle = float.RadiansToDegrees(2 * MathF.Atan(tangents[axis]));
        angle = angle < min ? min : angle > max ? max : angle;
        tangents[axis] = MathF.Tan(float.DegreesToRadians(angle) / 2);
        return new Quaternion(tangents, 1);
    }
}
