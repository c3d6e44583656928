/// <summary>Steers and pushes flat bodies. What takes time into account is meant to be called once a frame.</summary>
public static class Rigidbody2DExtension
{
    /// <summary>In degrees. A follower that is further off course than this brakes.</summary>
    private const float BrakeAngle = 45;

    private const float NoHeading = 1e-15f;

    extension(Rigidbody2D rigidbody2D)
    {
        public void SetVelocityX(float x) => rigidbody2D.Velocity = rigidbody2D.Velocity with { X = x };

        public void SetVelocityY(float y) => rigidbody2D.Velocity = rigidbody2D.Velocity with { Y = y };

        public void VelocityYTowards(float velY, float maxDelta) =>
            rigidbody2D.SetVelocityY(Maths.MoveTowards(rigidbody2D.Velocity.Y, velY, maxDelta));

        public void AddForceLimitVelocity(Vector2 force, float maxVelocity)
        {
            var velocity = rigidbody2D.Velocity + force * Time.Delta;
            rigidbody2D.Velocity = velocity.Length() > maxVelocity ? velocity.Normalized() * maxVelocity : velocity;
        }

        /// <summary>Pushes the body away from the explosion, the less the nearer it is to the radius.</summary>
        public void AddExplosionForce(
            float explosionForce, Vector2 explosionPosition, float explosionRadius,
            ForceMode2D forceMode = ForceMode2D.Impulse) =>
            rigidbody2D.AddExplosionForce(explosionForce, explosionPosition, explosionRadius, 0f, forceMode);

        public void AddExplosionForce(
            float explosionForce, Vector2 explosionPosition, float explosionRadius, float upwardsModifier,
            ForceMode2D forceMode = ForceMode2D.Impulse)
        {
            var away = rigidbody2D.Transform.Position.AsVector2() - explosionPosition;
            if (away.Length() >= explosionRadius) return;
            var force = away.Normalized() * explosionForce * (1 - away.Length() / explosionRadius);
            rigidbody2D.AddForce(force + new Vector2(0, upwardsModifier), forceMode);
        }

        /// <summary>Steers for the target. Nearer to it than the radius, the body keeps its heading instead.</summary>
        public void FollowTarget(Transform target, float maxFollowSpeed, float brakeMulti, float restrictRadius = 0)
        {
            var velocity = rigidbody2D.Velocity;
            var course = (target.Position - rigidbody2D.Transform.Position).AsVector2();
            if (course.Length() < restrictRadius) course = velocity;

            var acceleration = course.Normalized() * maxFollowSpeed;
            if (AngleBetween(velocity, course) > BrakeAngle) acceleration -= velocity * brakeMulti;
            rigidbody2D.AddForceLimitVelocity(acceleration, maxFollowSpeed);
        }
    }

    private static float AngleBetween(Vector2 a, Vector2 b)
    {
        var lengths = a.Length() * b.Length();
        return lengths < NoHeading
            ? 0
            : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1, 1)));
    }
}
