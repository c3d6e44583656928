/*
 * Builds a kinematic handle with two balls, each on its own distance joint, and reports how often
 * they knock. Build returns the finished rig; Strikes then reads the ContactRecorder that it put
 * on the first ball.
 */
namespace Tests.Swinging;

/// <summary>The least that swings like the toy: a handle and two linked balls.</summary>
public sealed class ToyRig : Component
{
    public const float LinkLength = 6;
    public const float BallRadius = 1.1f;

    private const float StartAngle = 0.4f;

    public Rigidbody2D handle = null!;
    public List<Rigidbody2D> balls = [];

    /// <summary>
    /// One ball's recorder is enough: a knock between the two counts once.
    /// </summary>
    public int Strikes => balls[0].GetComponent<ContactRecorder>()!.Count;

    public static ToyRig Build()
    {
        var rig = new SceneObject("Toy").AddComponent<ToyRig>();
        rig.handle = rig.SceneObject.AddComponent(new Rigidbody2D { BodyType = BodyType2D.Kinematic });
        rig.SceneObject.AddComponent(new CircleCollider2D { Radius = 1.5f });
        var material = new PhysicsMaterial2D { Bounciness = 0.9f, Friction = 0 };
        foreach (var angle in new[] { -StartAngle, StartAngle })
        {
            var ball = new SceneObject("Ball", rig.Transform);
            // Sine and cosine put the ball exactly a link away, so its joint starts without a
            // pull. The centres are about 4.67 apart, leaving a gap of some 2.47 between the
            // balls.
            ball.Transform.LocalPosition = new Vector3(MathF.Sin(angle), -MathF.Cos(angle), 0) * LinkLength;
            rig.balls.Add(ball.AddComponent(new Rigidbody2D { LinearDamping = 0.2f, IsBullet = true }));
            ball.AddComponent(new CircleCollider2D { Radius = BallRadius, Material = material });
            ball.AddComponent(new DistanceJoint2D { ConnectedBody = rig.handle, Distance = LinkLength });
            ball.AddComponent<ContactRecorder>();
        }

        return rig;
    }
}
