namespace KlakkaSystem;

/// <summary>A piece of the toy that can be stopped dead, and later sent on as it was.</summary>
public abstract class FreezableBody : NodalBehaviour
{
    public Rigidbody2D rigidbody = null!;

    private readonly KlakkaFreezeData freezeData = new();

    public void Freeze()
    {
        freezeData.SetDataToZero();
        Halt();
    }

    public void FreezeSaveVelocity()
    {
        freezeData.ImportDataFromRigidbody(rigidbody);
        Halt();
    }

    /// <summary>Frees the body with the motion saved last, or with none if it was never frozen.</summary>
    public void UnFreeze()
    {
        rigidbody.BodyType = BodyType2D.Dynamic;
        freezeData.ExportDataToRigidbody(rigidbody);
    }

    private void Halt()
    {
        rigidbody.BodyType = BodyType2D.Kinematic;
        (rigidbody.Velocity, rigidbody.AngularVelocity) = (Vector2.Zero, 0);
    }
}
