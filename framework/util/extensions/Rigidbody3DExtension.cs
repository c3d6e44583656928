namespace UI.Extension;

/// <summary>Changes the velocity of a body in space.</summary>
public static class Rigidbody3DExtension
{
    extension(Rigidbody3D rigidbody)
    {
        public void SetVelocityX(float x) => rigidbody.Velocity = rigidbody.Velocity with { X = x };

        public void SetVelocityY(float y) => rigidbody.Velocity = rigidbody.Velocity with { Y = y };

        public void SetVelocityZ(float z) => rigidbody.Velocity = rigidbody.Velocity with { Z = z };

        /// <summary>Applies the force for the length of one physics step.</summary>
        public void AddForceLimitVelocity(Vector3 force, float maxVelocity)
        {
            var velocity = rigidbody.Velocity + force * Time.FixedDelta;
            rigidbody.Velocity = velocity.Length() > maxVelocity ? Vector3.Normalize(velocity) * maxVelocity : velocity;
        }
    }
}
