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
    public void A_press_lands_at_once_and_a_drag_that_stops_is_reached_within_the_delay_and_never_overshot()
    {
        var watcher = new SceneObject("Watcher").AddComponent<StepWatcher>();
        Press(new Vector2(100, 0));
        Assert.All(watcher.Seen, x => Assert.Equal(100, x));

        MovePointer(new Vector2(140, 0));
        var movedAt = Platform.Seconds;
        Step(3);

        // One report, stamped with nothing: it is taken as made one ordinary mouse's interval after the press.
        var reached = watcher.Steps.First(step => step.X == 140).At;
        Assert.InRange(reached - movedAt, 0, Input.TrackDelay + 1.0 / 125);
        Assert.Equal(watcher.Seen.Order(), watcher.Seen);
        Assert.All(watcher.Seen, x => Assert.InRange(x, 100, 140));
    }

    [Fact]
    public void Moves_stamped_out_of_order_or_ahead_of_the_clock_are_still_followed_in_order_to_the_last()
    {
        var watcher = new SceneObject("Watcher").AddComponent<StepWatcher>();
        Press(new Vector2(100, 0));
        var now = Platform.Seconds;
        foreach (var (x, at) in new[] { (110, now + 5), (120, now - 5), (130, double.NaN), (140, double.PositiveInfinity) })
        {
            Platform.Send(new PlatformEvent(PointerMoved, new Vector2(x, 0), At: at));
        }

        Step(4);

        Assert.Equal(watcher.Seen.Order(), watcher.Seen);
        Assert.Equal(140, watcher.Seen.Last());
        Assert.All(watcher.Steps, step => Assert.InRange(step.X, 100, 140));
    }

    /// <summary>
    /// A pointer dragged steadily, reporting at its own pace, each report stamped with its time or, as some platforms
    /// do, with the instant that the frame read it.
    /// </summary>
    [Theory]
    [InlineData(125, 144, true)]
    [InlineData(125, 165, true)]
    [InlineData(60, 240, true)]
    [InlineData(1000, 144, true)]
    [InlineData(90, 120, false)]
    [InlineData(250, 30, false)]
    public void A_steady_drag_is_followed_evenly_a_little_behind_and_never_past_the_last_report(
        int reportsPerSecond, int frameRate, bool stampedAtRead)
    {
        const float Speed = 1000;
        var watcher = new SceneObject("Watcher").AddComponent<StepWatcher>();
        Press(Vector2.Zero);
        var (start, interval) = (Platform.Seconds, 1.0 / reportsPerSecond);
        var (reports, lastReported) = (1, 0f);
        for (var frame = 0; frame < frameRate; frame++)
        {
            Platform.Advance(1.0 / frameRate);
            for (; start + reports * interval < Platform.Seconds; reports++)
            {
                var at = start + reports * interval;
                lastReported = (float)(Speed * (at - start));
                Platform.Send(new PlatformEvent(PointerMoved, new(lastReported, 0), At: stampedAtRead ? Platform.Seconds : at));
            }

            var before = watcher.Steps.Count;
            GameLoop.RunFrame();
            Assert.All(watcher.Steps.Skip(before), step => Assert.InRange(step.X, 0, lastReported));
        }

        // Once the pointer's cadence has been learnt, which a few dozen reports teach.
        var steady = watcher.Steps.Where(step => step.At - start > 0.4).ToList();
        var mostBehind = Math.Min(1.5 * interval, 0.025);
        Assert.All(steady, step => Assert.InRange(step.At - step.X / Speed - start, 0, mostBehind + 1e-4));
        var stride = Speed * Time.FixedDelta;
        // A pause at one report and a jump to the next would halve one stride and double another.
        Assert.All(steady.Zip(steady.Skip(1)), pair => Assert.InRange(pair.Second.X - pair.First.X, 0.75f * stride, 1.25f * stride));
    }

    private (float X, bool Down, bool Held, bool Up) NextFrame()
    {
        Step();
        return (Input.PointerPosition.X, Input.PointerWentDown, Input.IsPointerHeld, Input.PointerWentUp);
    }

    /// <summary>Where each physics step finds what the pointer drags, and when that step is on the platform's clock.</summary>
    private sealed class StepWatcher : NodalBehaviour
    {
        public List<(double At, float X)> Steps { get; } = [];

        public IEnumerable<float> Seen => Steps.Select(step => MathF.Round(step.X));

        protected override void OnPhysicsStep() =>
            Steps.Add((GameLoop.Platform.Seconds - Time.PhysicsLag, Input.TrackedPointerPosition.X));
    }
}
