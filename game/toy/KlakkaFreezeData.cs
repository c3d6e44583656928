namespace KlakkaSystem;

/// <summary>The motion that a frozen body gets back when it is unfrozen.</summary>
public sealed class KlakkaFreezeData
{
    public Vector2 velocity;
    public float angularVelocity;

    public void SetDataToZero() => (velocity, angularVelocity) = (Vector2.Zero, 0);

    public void ImportDataFromRigidbody(Rigidbody2D body) =>
        (velocity, angularVelocity) = (body.Velocity, body.AngularVelocity);

    public void ExportDataToRigidbody(Rigidbody2D body) =>
        (body.Velocity, body.AngularVelocity) = (velocity, angularVelocity);
}
