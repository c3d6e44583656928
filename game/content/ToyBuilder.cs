using Game.Scenery;
using KlakkaSystem;
using Quarn.UI;

namespace Game.Content;

/// <summary>Builds the toy. Its numbers decide how the whole game feels, and the pumping tests guard them.</summary>
public static class ToyBuilder
{
    public const float LinkLength = 6;
    public const float BallRadius = 1.1f;

    /// <summary>A still hand gets a dozen or so dying clacks, fewer than the easiest level asks for.</summary>
    private const float Bounciness = 0.9f;

    /// <summary>Little, so that a slow pump loses little between its beats.</summary>
    private const float Damping = 0.05f;

    // A shake must not pay better than a rhythm. A real toy's cords give and rub, and its balls lose speed to the air,
    // so how often the balls can meet is bounded by how fast they can swing round; these numbers make that bound fall
    // just above a full swing at three beats a second. The feel map in the benchmarks measures them.

    /// <summary>
    /// Barely felt in a pump, but a ball flung far faster than a hand can swing it soon slows, and two balls that a full
    /// swing sends round the handle together seldom stay so for long.
    /// </summary>
    private const float AirDrag = 0.04f;

    /// <summary>
    /// In world units a second per second, some 25 times gravity: more than a pump or a full swing asks of a cord, so it
    /// holds rigidly then, but less than a frantic shake does, whose jerks then make it give instead of whipping the
    /// balls together.
    /// </summary>
    private const float CordStrength = 4000;

    /// <summary>
    /// How far a cord that gives may stretch, as a share of its length. It holds there, so a ball is never flung out of
    /// reach, and two balls, never further apart in how far out they are than a ball is wide, cannot slip past each
    /// other. Where the cord stops giving decides how hard a frantic shake jerks the balls back: the feel map finds such
    /// shakes striking least between 0.22 and 0.24, and 2 % more at a fifth or a quarter.
    /// </summary>
    private const float CordStretch = 0.23f;

    /// <summary>In world units a second: about as fast as the balls swing round in a full swing.</summary>
    private const float FreeSwingSpeed = 115;

    /// <summary>How hard a cord rubs where it is tied when its ball swings round faster than that.</summary>
    private const float SwingDrag = 20;

    /// <summary>In radians, to either side.</summary>
    private const float StartAngle = 0.4f;

    private const float HandleSize = 3;

    /// <summary>The handle jumps to the finger and kicks the balls. A longer jump alone would win a level.</summary>
    private const float GripRadius = HandleSize / 2;

    private const float CordWidth = 0.1f;
    private const float CordOutline = 0.06f;

    // The balls are drawn at order 0.
    private const int CordOrder = -1;
    private const int HandleOrder = 1;

    /// <summary>A toy without ball models, whose handle and balls hang frozen until they are unfrozen.</summary>
    public static Klakka Build(Transform? parent = null)
    {
        var handle = new SceneObject("Klakka", parent);
        var body = handle.AddComponent(new Rigidbody2D { BodyType = BodyType2D.Kinematic });
        handle.AddComponent(new CircleCollider2D { Radius = GripRadius });
        handle.AddComponent(
            new SpriteRenderer { Sprite = Kit.Art("Toy/handle"), Size = new(HandleSize), SortingOrder = HandleOrder });

        var toy = handle.AddComponent(new Klakka { rigidbody = body, lineLength = LinkLength });
        var material = new PhysicsMaterial2D { Bounciness = Bounciness, Friction = 0 };
        toy.ListBall.AddRange([Ball(body, -StartAngle, material), Ball(body, StartAngle, material)]);
        return toy;
    }

    /// <summary>A picture of the toy that clacks silently, in the selected model. Its middle is the handle's.</summary>
    public static RectTransform Swinging(Component parent, float linkLength = 360)
    {
        const float BeatSeconds = 0.7f, WidestAngle = 48;
        var unit = linkLength / LinkLength;
        var touchingAngle = float.RadiansToDegrees(MathF.Asin(BallRadius / LinkLength));
        var toy = parent.Group("Toy", 0, 0);
        var bob = toy.Group("Bob", 0, 0);
        var pump = new AnimationTrack(
            "Bob", AnimatedProperty.PositionY, AnimationCurve.Through((0, 12), (0.5f, -12), (1, 12)));
        var clack = new AnimationState("Clack", BeatSeconds, Arm("Left", -1), Arm("Right", 1), pump) { Loops = true };
        toy.Add(new Animator()).States.Add(clack);
        bob.Picture("Toy/handle", HandleSize * unit);
        return toy;

        AnimationTrack Arm(string name, int side)
        {
            var arm = bob.Group(name, 0, 0);
            foreach (var (width, color) in new[] { (CordWidth + 2 * CordOutline, Theme.Ink), (CordWidth, Color.White) })
            {
                arm.Group("Cord", width * unit, linkLength).At(0, -linkLength / 2)
                    .Add(new Image { Color = color, RaycastTarget = false });
            }

            arm.Picture("Balls/klakka_ball_model_1", 2 * BallRadius * unit).At(0, -linkLength)
                .Add(new SelectedBallPicture()).Add(new KeepUpright());

            // A parabola: fastest at the strike, and still for a moment at the top.
            var (from, slope) = (side * touchingAngle, side * 4 * (WidestAngle - touchingAngle));
            var swing = new AnimationCurve(new(0, from, 0, slope), new(1, from, -slope, 0));
            return new AnimationTrack($"Bob/{name}", AnimatedProperty.Angle, swing);
        }
    }

    private static KlakkaBall Ball(Rigidbody2D handle, float angle, PhysicsMaterial2D material)
    {
        var ball = new SceneObject("Ball", handle.Transform);
        ball.Transform.LocalPosition = new Vector3(MathF.Sin(angle), -MathF.Cos(angle), 0) * LinkLength;
        return ball.AddComponent(new KlakkaBall
        {
            rigidbody = ball.AddComponent(
                new Rigidbody2D
                {
                    BodyType = BodyType2D.Kinematic,
                    LinearDamping = Damping,
                    AirDrag = AirDrag,
                    IsBullet = true,
                }),
            collider = ball.AddComponent(new CircleCollider2D { Radius = BallRadius, Material = material }),
            DistanceJoint = ball.AddComponent(new DistanceJoint2D
            {
                ConnectedBody = handle,
                Distance = LinkLength,
                MaxPull = CordStrength,
                MostStretch = CordStretch,
                FreeSwingSpeed = FreeSwingSpeed,
                SwingDrag = SwingDrag,
            }),
            klakkaLine = ball.AddComponent(new LineRenderer
            {
                Width = CordWidth,
                OutlineWidth = CordOutline,
                OutlineColor = Theme.Ink,
                SortingOrder = CordOrder,
            }),
            modelPlaceholder = new SceneObject("Model", ball.Transform).Transform,
        });
    }
}
