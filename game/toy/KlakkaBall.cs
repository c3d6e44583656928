namespace KlakkaSystem;

/// <summary>One strike. The first ball is the one whose report came first, and the collision is that report.</summary>
public readonly record struct OnTwoKlakkaBallTouchData(KlakkaBall ball1, KlakkaBall ball2, Collision2D collision);

/// <summary>One ball of the toy.</summary>
public sealed class KlakkaBall : FreezableBody
{
    public LineRenderer klakkaLine = null!;
    public Collider2D collider = null!;
    public Transform modelPlaceholder = null!;
    public KlakkaBallModel? ballModel;
    public Action<OnTwoKlakkaBallTouchData>? onTouchOtherBall;

    /// <summary>Both balls report one contact. The first to hear of it has the other's report swallowed.</summary>
    private KlakkaBall? ignoreTouchOtherKlakkaOnce;

    public DistanceJoint2D DistanceJoint { get; init; } = null!;
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
    public Vector2 RigidbodyPosition { get => rigidbody.Position; set => rigidbody.Position = value; }

    public void SetLineConnectPos(Vector3 connectPos)
    {
        klakkaLine.SetPosition(0, Position);
        klakkaLine.SetPosition(1, connectPos);
    }

    public void SetPhysicMaterial(PhysicsMaterial2D material) => rigidbody.Material = collider.Material = material;

    public void InstallModel(KlakkaBallModel newBallModel)
    {
        ballModel?.SceneObject.Destroy();
        ballModel = newBallModel;
        var model = newBallModel.Transform;
        model.SetParent(modelPlaceholder);
        (model.LocalPosition, model.LocalRotation, model.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    protected override void OnCreate() => klakkaLine.PositionCount = 2;

    protected override void OnCollisionEnter(Collision2D collision)
    {
        if (collision.Other.GetComponent<KlakkaBall>() is not { } other) return;
        if (ignoreTouchOtherKlakkaOnce == other)
        {
            ignoreTouchOtherKlakkaOnce = null;
            return;
        }

        other.ignoreTouchOtherKlakkaOnce = this;
        onTouchOtherBall?.Invoke(new OnTwoKlakkaBallTouchData(this, other, collision));
    }
}
