/*
 * Runs small physics scenes and checks how bodies collide, move, hang on links and answer overlap
 * queries. Most collision tests build balls with Floating, which also switches gravity off, then
 * advance the game with Step or RunFor and read the results from the bodies and their
 * ContactRecorder. The tests of linked bodies build a ToyRig instead, whose balls hang from a
 * handle by links of a fixed length.
 */
namespace Tests.Swinging;

public sealed class BodyTests : EngineTest
{
    /// <summary>
    /// One instance is shared by all the floating balls, so a test that needs another bounce
    /// assigns a new material rather than changing this one.
    /// </summary>
    private static readonly PhysicsMaterial2D Elastic = new() { Bounciness = 1, Friction = 0 };

    [Fact]
    public void Both_sides_hear_of_a_meeting_with_its_point_and_may_freeze_or_hide_the_bodies_at_once()
    {
        // The surfaces start 6 apart and close at 20 a second, so they meet after 0.3 s with the
        // left ball at 0 and the touching point at 1.
        var (left, right) = (Floating(-3, speed: 10), Floating(5, speed: -10));
        Recorder(left).Touched += () =>
        {
            left.BodyType = right.BodyType = BodyType2D.Kinematic;
            left.Velocity = default;
            right.SceneObject.SetActive(false);
        };
        RunFor(1);

        Assert.Equal((1, 1), (Recorder(left).Count, Recorder(right).Count));
        Assert.Same(right.SceneObject, Recorder(left).Last.Other.SceneObject);
        Assert.Same(left.SceneObject, Recorder(right).Last.Other.SceneObject);
        Assert.Equal(0, Vector2.Distance(new Vector2(1, 0), Recorder(right).Last.GetPoint(0)), 0.05f);
        Assert.Equal(0, left.Position.X, 0.1f);
    }

    /// <summary>
    /// The post's radius of 0.5 is the smaller, so the pair must part by 0.1: a gap of 0.08 keeps
    /// it one meeting, 0.12 makes a second.
    /// </summary>
    [Theory, InlineData(0.08f, 1), InlineData(0.12f, 2)]
    public void A_pair_meets_anew_only_after_parting_by_a_fifth_of_the_smaller_radius(float gap, int reports)
    {
        var ball = Floating(0);
        new SceneObject("Post").AddComponent<CircleCollider2D>().Transform.Position = new Vector3(1.499f, 0, 0);
        foreach (var x in new[] { 0, -gap, 0 })
        {
            ball.Position = new Vector2(x, 0);
            Step();
        }

        Assert.Equal(reports, Recorder(ball).Count);
    }

    [Fact]
    public void Bullets_rebound_at_a_speed_that_would_carry_them_through_each_other()
    {
        // The surfaces are 7.8 apart and close at 940 a second, so they meet after about 8 ms,
        // within the one step. Equal masses with full bounce swap velocities, which gives the left
        // ball -470.
        var (left, right) = (Floating(-4.9f, speed: 470), Floating(4.9f, speed: -470));
        left.IsBullet = right.IsBullet = true;
        Step();

        Assert.Equal(-470, left.Velocity.X, 1f);
    }

    [Fact]
    public void A_material_given_later_decides_the_rebound_and_an_impulse_counts_against_the_mass()
    {
        var (left, right) = (Floating(-3), Floating(3));
        // The bodies are simulated once with the elastic material first, so the new one has to
        // reach bodies already in play.
        Step();
        left.Material = right.Material = new PhysicsMaterial2D();
        left.Mass = 3;
        left.AddForce(new Vector2(24, 0), ForceMode2D.Impulse);
        Assert.Equal(8, left.Velocity.X, 0.01f);

        RunFor(1);
        // Without bounce the two move on together: a momentum of 24 over a total mass of 4 gives
        // 6. The old elastic material would have given 4 and 12.
        Assert.Equal(6, left.Velocity.X, 0.01f);
        Assert.Equal(6, right.Velocity.X, 0.01f);
    }

    [Fact]
    public void A_body_is_drawn_moving_evenly_when_frames_and_steps_do_not_line_up()
    {
        FrameRate = 144;
        // At 144 units a second and 144 frames a second, the drawn ball must advance by exactly 1
        // each frame.
        var ball = Floating(0, speed: 144);
        Step(2);
        for (var i = 0; i < 20; i++)
        {
            var before = ball.Transform.Position.X;
            Step();
            Assert.Equal(1, ball.Transform.Position.X - before, 0.01f);
        }
    }

    [Fact]
    public void A_moved_body_arrives_however_far_and_stays_while_its_frozen_child_keeps_its_place()
    {
        var toy = SceneObject.Build(ToyRig.Build);
        toy.balls.ForEach(ball => ball.BodyType = BodyType2D.Kinematic);
        // Taken before the handle moves, since the ball must keep this world position although its
        // parent travels away.
        var hung = toy.balls[0].Transform.Position;
        toy.handle.MovePosition(new Vector2(30, 4));
        Step(3);

        Assert.Equal(new Vector3(30, 4, 0), toy.Transform.Position);
        Assert.Equal(0, Vector3.Distance(hung, toy.balls[0].Transform.Position), 1e-4f);
    }

    [Fact]
    public void A_cloned_toy_swings_the_same_each_time_it_is_shown_and_passes_through_a_toy_on_another_layer()
    {
        var template = SceneObject.BuildTemplate(ToyRig.Build);
        var (preview, other) = (template.Clone(), template.Clone());
        foreach (var part in preview.SceneObject.Subtree()) part.Layer = Layers.FromName("Preview");
        // The two toys now overlap almost entirely, so only their layers keep them from colliding.
        other.Transform.Position = new Vector3(1, 0, 0);

        var first = ShowFromAFixedPose();
        Assert.Equal(0, Vector2.Distance(first, ShowFromAFixedPose()), 1e-3f);
        Assert.Equal(ToyRig.LinkLength, first.Length(), 0.02f);
        Assert.Same(preview.balls[1].SceneObject, Recorder(preview.balls[0]).Last.Other.SceneObject);
        // The other toy's balls swing as mirror images about x = 1, so their positions add up to 2
        // unless something knocks them.
        Assert.Equal(2, other.balls[0].Position.X + other.balls[1].Position.X, 0.05f);

        // Hides the toy for a step, shows it and poses it, one ball through its transform and the
        // other through its body. Speed left over from an earlier showing would make the second
        // result differ from the first.
        Vector2 ShowFromAFixedPose()
        {
            preview.SceneObject.SetActive(false);
            Step();
            preview.SceneObject.SetActive(true);
            preview.balls[0].Transform.Position = new Vector3(-4.17f, -3.5f, 0);
            preview.balls[1].Position = new Vector2(4.17f, -3.5f);
            RunFor(1);
            return preview.balls[0].Position;
        }
    }

    [Fact]
    public void A_link_lets_go_while_its_other_end_is_off_and_a_scene_load_leaves_nothing_behind()
    {
        var toy = SceneObject.Build(ToyRig.Build);
        Step();
        toy.handle.Enabled = false;
        RunFor(0.2);
        Assert.True(toy.balls[0].Position.Length() > ToyRig.LinkLength + 1);

        toy.handle.Enabled = true;
        RunFor(0.2);
        Assert.Equal(ToyRig.LinkLength, toy.balls[0].Position.Length(), 0.02f);

        LoadEmptyScene();
        Assert.Null(Physics2D.OverlapCircle(default, 100));
    }

    [Fact]
    public void Overlap_queries_go_by_shape_scale_turn_layer_and_activation()
    {
        var circle = new SceneObject("Circle").AddComponent(new CircleCollider2D { Radius = 1 });
        circle.Transform.LocalScale = new Vector3(2);
        var coin = new SceneObject("Coin") { Layer = 3 }.AddComponent<CircleCollider2D>();
        coin.Transform.Position = new Vector3(3, 3, 0);

        // The scaled radius is 2: the query's near edge lies at 1.99 here and at 2.01 in the next,
        // which misses.
        Assert.Same(circle, Physics2D.OverlapCircle(new Vector2(2.09f, 0), 0.1f));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(2.11f, 0), 0.1f));
        Assert.Same(coin, Physics2D.OverlapCircle(new Vector2(3.5f, 3), 0.1f, 1 << 3));
        // Turned by 45 degrees, the long box reaches along the diagonal to about (3.5, 3.5) and
        // covers the coin; turned the other way it misses. The mask leaves out the circle at the
        // centre.
        Assert.Equal([coin], Physics2D.OverlapBoxAll(default, new Vector2(10, 1), 45, 1 << 3));
        Assert.Empty(Physics2D.OverlapBoxAll(default, new Vector2(10, 1), -45, 1 << 3));
        // The box's nearest corner, (2.5, -2.5), is about 3.5 from the circle's centre, well
        // beyond its radius.
        Assert.Empty(Physics2D.OverlapBoxAll(new Vector2(3, -3), Vector2.One, 0, Layers.Everything));

        coin.SceneObject.SetActive(false);
        Assert.Equal([circle], Physics2D.OverlapBoxAll(default, new Vector2(20), 0, Layers.Everything));
    }

    /// <summary>
    /// The body's object must carry a ContactRecorder, as those from Floating do.
    /// </summary>
    private static ContactRecorder Recorder(Rigidbody2D body) => body.GetComponent<ContactRecorder>()!;

    private static Rigidbody2D Floating(float x, float speed = 0)
    {
        // Gravity is global, so this stops every body in the scene from falling, not just the new
        // ball.
        Physics2D.Gravity = default;
        var ball = new SceneObject("Ball");
        ball.AddComponent(new CircleCollider2D { Radius = 1 });
        ball.AddComponent<ContactRecorder>();
        var body = ball.AddComponent(new Rigidbody2D { Material = Elastic });
        (body.Position, body.Velocity) = (new Vector2(x, 0), new Vector2(speed, 0));
        return body;
    }
}
