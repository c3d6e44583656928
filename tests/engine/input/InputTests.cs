using static Quarn.Engine.PlatformEventKind;

namespace Tests.Pointing;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void Events_that_pile_up_in_a_slow_frame_are_each_seen_where_and_in_the_order_they_happened()
    {
        PlatformEventKind[] kinds = [PointerMoved, PointerDown, PointerMoved, PointerUp, PointerDown, PointerUp];
        foreach (var (x, kind) in kinds.Index()) Platform.Send(new PlatformEvent(kind, new Vector2(x, 0)));

        Assert.Equal((X: 1, Down: true, Held: true, Up: false), NextFrame());
        Assert.Equal((X: 3, Down: false, Held: false, Up: true), NextFrame());
        Assert.Equal((X: 4, Down: true, Held: false, Up: true), NextFrame());
        Assert.Equal((X: 4, Down: false, Held: false, Up: false), NextFrame());
    }

    [Fact]
    public void Text_typed_after_a_key_waits_until_the_key_has_been_seen()
    {
        Platform.Send(new PlatformEvent(Text, Text: "a"));
        Platform.Send(new PlatformEvent(KeyDown, Key: Key.Backspace));
        TypeText("b");
        Assert.Equal(("a", true), (Input.TypedText, Input.WasKeyPressed(Key.Backspace)));

        Step();
        Assert.Equal(("b", false), (Input.TypedText, Input.WasKeyPressed(Key.Backspace)));
    }

    [Fact]
    public void Physics_steps_see_a_drag_glide_but_a_press_land_at_once()
    {
        var watcher = new SceneObject("Watcher").AddComponent<StepWatcher>();
        Press(new Vector2(100, 0));
        MovePointer(new Vector2(140, 0));

        Assert.Equal([100, 100, 100, 100, 110, 120, 130, 140], watcher.Seen);
    }

    [Fact]
    public void Physics_steps_follow_the_timed_moves_of_a_frame_and_carry_on_past_the_last_until_the_next()
    {
        var watcher = new SceneObject("Watcher").AddComponent<StepWatcher>();
        Press(new Vector2(100, 0));
        var start = Platform.Seconds;
        foreach (var (step, x) in new[] { (1, 110), (2, 130), (3, 160) })
        {
            Platform.Send(new PlatformEvent(PointerMoved, new Vector2(x, 0), At: start + step * Time.FixedDelta));
        }

        Step();
        MovePointer(new Vector2(210, 0));

        Assert.Equal([110, 130, 160, 190, 195, 200, 205, 210], watcher.Seen.Skip(4));
    }

    [Fact]
    public void Moves_stamped_all_at_once_as_they_were_read_are_followed_as_spread_over_their_frame()
    {
        var watcher = new SceneObject("Watcher").AddComponent<StepWatcher>();
        Press(new Vector2(100, 0));
        var readAt = Platform.Seconds + 1e-5;
        foreach (var x in new[] { 110, 130, 160 })
        {
            Platform.Send(new PlatformEvent(PointerMoved, new Vector2(x, 0), At: readAt));
        }

        Step();

        Assert.Equal([108, 120, 138, 160], watcher.Seen.Skip(4));
    }

    private (float X, bool Down, bool Held, bool Up) NextFrame()
    {
        Step();
        return (Input.PointerPosition.X, Input.PointerWentDown, Input.IsPointerHeld, Input.PointerWentUp);
    }

    private sealed class StepWatcher : NodalBehaviour
    {
        public List<float> Seen { get; } = [];

        protected override void OnPhysicsStep() => Seen.Add(MathF.Round(Input.PointerPosition.X));
    }
}
