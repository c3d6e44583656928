/*
 * Hangs a ball from a kinematic handle by a distance joint, jerks the handle and measures how far
 * apart the two end up. Linked builds the pair exactly one Length apart, so any difference found
 * later comes from the motion. Mover then shifts the handle from within the physics step, while
 * the tests advance frames and compare the distance with Length.
 */
namespace Tests.Swinging;

public sealed class LinkTests : EngineTest
{
    private const float Length = 6;

    [Fact]
    public void A_cord_yanked_harder_than_it_holds_gives_but_stretches_no_further_than_it_may()
    {
        var (anchor, ball) = Linked(new DistanceJoint2D { Distance = Length, MaxPull = 500, MostStretch = 0.2f });
        var farthest = 0f;
        anchor.SceneObject.AddComponent(new Mover(anchor, new Vector2(0, 1)));
        for (var frame = 0; frame < 30; frame++)
        {
            Step();
            // The stretch can peak in the middle of the pull, so the greatest distance is kept
            // over all frames; the last one alone could miss it.
            farthest = Math.Max(farthest, Vector2.Distance(anchor.Position, ball.Position));
        }

        // For a Length of 6 this is 6.9 to 7.25: the lower end proves that the cord gave, the
        // upper that it stopped at a fifth over its length.
        Assert.InRange(farthest, 1.15f * Length, 1.2f * Length + 0.05f);
    }

    [Fact]
    public void A_rod_yanked_as_hard_holds_its_length()
    {
        var (anchor, ball) = Linked(new DistanceJoint2D { Distance = Length });
        anchor.SceneObject.AddComponent(new Mover(anchor, new Vector2(0, 1)));
        RunFor(0.5);

        Assert.Equal(Length, Vector2.Distance(anchor.Position, ball.Position), 0.05f);
    }

    [Fact]
    public void A_body_jumped_further_than_a_step_goes_takes_what_it_holds_along()
    {
        var (anchor, ball) = Linked(new DistanceJoint2D { Distance = Length });
        // The jump is more than six times the link, and the ball has to be back at its distance
        // after a single frame.
        anchor.SceneObject.AddComponent(new Mover(anchor, new Vector2(40, 0), Once: true));
        Step();

        Assert.Equal(40, anchor.Position.X, 0.01f);
        Assert.Equal(Length, Vector2.Distance(anchor.Position, ball.Position), 0.05f);
    }

    /// <summary>A ball hanging still below a handle that only moves as it is told.</summary>
    private static (Rigidbody2D Anchor, Rigidbody2D Ball) Linked(DistanceJoint2D link)
    {
        var anchor = new SceneObject("Handle").AddComponent(new Rigidbody2D { BodyType = BodyType2D.Kinematic });
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(0, -Length, 0);
        ball.AddComponent(new CircleCollider2D { Radius = 1 });
        var body = ball.AddComponent(new Rigidbody2D());
        link.ConnectedBody = anchor;
        ball.AddComponent(link);
        return (anchor, body);
    }

    /// <summary>Moves a body by as much in every physics step, or in the first only.</summary>
    private sealed class Mover(Rigidbody2D body, Vector2 perStep, bool Once = false) : NodalBehaviour
    {
        private bool moved;

        protected override void OnPhysicsStep()
        {
            if (Once && moved) return;
            body.MovePosition(body.Position + perStep);
            moved = true;
        }
    }
}
