/*
 * Plays animations that slide a child along x and reads its position to see what the animator did.
 * Slide makes a state one second long, so normalized time equals seconds and the position follows
 * by proportion. Build makes the window with the child that the tracks name "Content", and X reads
 * that child's place.
 */
namespace Tests.Tweening;

public sealed class AnimatorTests : EngineTest
{
    [Fact]
    public void A_clone_that_is_only_sampled_poses_its_own_children_and_holds_the_pose()
    {
        var template = SceneObject.BuildTemplate(() => Build(Slide("Idle", 0, 0), Slide("Open", 0, 100)));
        var animator = template.Clone();
        // At speed 0 time does not advance by itself. Evaluate applies the pose at 0.4 at once,
        // without a frame, and later frames must leave it there.
        animator.Speed = 0;
        animator.Play("Open", 0, 0.4f);
        animator.Evaluate();
        Assert.Equal(40, X(animator), 0.01f);

        RunFor(1);
        Assert.Equal(40, X(animator), 0.01f);
        // Had the clone kept a reference to the template's child, that child would have moved
        // instead.
        Assert.Equal(0, X(template));
        Assert.True(animator.Layers[0].IsInState("Open") && animator.Layers[0].IsInState("Base Layer.Open"));
    }

    [Theory, InlineData(false, 100), InlineData(true, 25)]
    public void The_first_state_plays_by_itself_and_its_time_counts_on_past_the_end(bool loops, float x)
    {
        var animator = Build(Slide("Idle", 0, 100) with { Loops = loops });
        RunFor(1.25);

        Assert.Equal(x, X(animator), 0.01f);
        // The time counts on to 1.25 in both cases; only the pose differs, held at the end or
        // taken from 0.25 of the next round.
        Assert.Equal(1.25f, animator.Layers[0].NormalizedTime, 0.001f);
    }

    [Fact]
    public void A_trigger_fades_over_to_another_state_unless_it_is_reset_first()
    {
        // Both states stand still, so a position between 0 and 100 shows nothing but the progress
        // of the fade.
        var animator = Build(Slide("Idle", 0, 0), Slide("Away", 100, 100));
        var layer = animator.Layers[0];
        layer.Transitions.Add(new AnimationTransition("leave", To: "Away", Duration: 1));
        animator.SetTrigger("leave");
        animator.ResetTrigger("leave");
        Step();
        Assert.False(layer.IsInTransition);

        animator.SetTrigger("leave");
        RunFor(0.5);
        Assert.True(layer.IsInTransition);
        Assert.Equal(50, X(animator), 0.01f);

        RunFor(1);
        Assert.True(layer.IsInState("Away") && !layer.IsInTransition);
    }

    [Fact]
    public void A_layer_driven_by_a_float_blends_in_by_its_weight_without_creeping()
    {
        var animator = Build();
        var progress = Slide("Progress", 0, 100) with { TimeParameter = "progress" };
        // The float sets the time within the state: 0.6 gives 60, and half the weight brings that
        // to 30.
        animator.Layers.Add(new AnimatorLayer { Weight = 0.5f, States = [progress] });
        animator.SetFloat("progress", 0.6f);
        // Blending onto the previous frame's result would creep towards 60, by way of 30, 45 and
        // 52.5. Ten frames bring that out.
        Step(10);

        Assert.Equal(30, X(animator), 0.01f);
    }

    private static AnimationState Slide(string name, float from, float to) =>
        new(name, 1, new AnimationTrack("Content", AnimatedProperty.PositionX, AnimationCurve.Linear(0, from, 1, to)));

    private static float X(Animator animator) => animator.Transform.GetChild(0).RectTransform.AnchoredPosition.X;

    private static Animator Build(params AnimationState[] states)
    {
        var animator = SceneObject.CreateRect("Window").AddComponent<Animator>();
        SceneObject.CreateRect("Content", animator.Transform);
        animator.States.AddRange(states);
        return animator;
    }
}
