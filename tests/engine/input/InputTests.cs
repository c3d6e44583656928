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
        var reached = watcher.Steps.First(step => MathF.Round(step.X) == 140).At;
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
    /// A pointer dragged steadily, reporting at its own pace, each report stamped with its time or, as the desktop gives
    /// them where the system stamps moves only as they are read, with none.
    /// </summary>
    [Theory]
    [InlineData(125, 144, true)]
    [InlineData(125, 165, true)]
    [InlineData(60, 240, true)]
    [InlineData(1000, 144, true)]
    [InlineData(90, 120, false)]
    [InlineData(250, 30, false)]
    public void A_steady_drag_is_followed_evenly_a_little_behind_and_never_ahead_of_the_hand(
        int reportsPerSecond, int frameRate, bool untimed)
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
                Platform.Send(new PlatformEvent(PointerMoved, new(lastReported, 0), At: untimed ? double.NaN : at));
            }

            // Moves without times are placed by the frames that brought them, up to an interval early.
            var before = watcher.Steps.Count;
            GameLoop.RunFrame();
            var handAt = Speed * (Platform.Seconds - start + (untimed ? interval : 0));
            Assert.All(watcher.Steps.Skip(before), step => Assert.InRange(step.X, 0, handAt));
        }

        // Once the pointer's cadence has been learnt, which a few dozen reports teach.
        var steady = watcher.Steps.Where(step => step.At - start > 0.4).ToList();
        var mostBehind = Math.Min(2.5 * interval, 0.045);
        Assert.All(steady, step => Assert.InRange(step.At - step.X / Speed - start, untimed ? -interval : 0, mostBehind + 1e-4));
        var stride = Speed * Time.FixedDelta;
        // A pause at one report and a jump to the next would halve one stride and double another. Moves without times
        // are timed only to within the grain of the frames that brought them, and may wander a little more.
        var evenness = untimed ? 0.35f : 0.25f;
        Assert.All(steady.Zip(steady.Skip(1)), pair =>
            Assert.InRange(pair.Second.X - pair.First.X, (1 - evenness) * stride, (1 + evenness) * stride));
    }

    /// <summary>
    /// A touchpad's pace on X11: moves without times, every other one 30 % late, the next as early again. The frames
    /// tell only roughly when each came; how far each went tells the rest, for the hand's own pace goes on smoothly.
    /// </summary>
    [Fact]
    public void A_steady_drag_whose_untimed_moves_come_at_uneven_intervals_is_followed_at_the_hand_s_own_pace()
    {
        const float Speed = 1000;
        const double Interval = 1.0 / 60;
        var watcher = new SceneObject("Watcher").AddComponent<StepWatcher>();
        Press(Vector2.Zero);
        var (start, made, reports) = (Platform.Seconds, Interval, 0);
        while (Platform.Seconds - start < 1.5)
        {
            Platform.Advance(1.0 / 60);
            for (; start + made < Platform.Seconds; made += Interval * (++reports % 2 == 0 ? 0.7 : 1.3))
                Platform.Send(new PlatformEvent(PointerMoved, new((float)(Speed * made), 0), At: double.NaN));
            GameLoop.RunFrame();
        }

        // Timed an interval apart, the moves would make the handle hurry and dawdle by turns, and its lag behind the hand
        // swing by 14 ms.
        var lags = watcher.Steps.Where(step => step.At - start > 0.5).Select(step => step.At - start - (step.X / Speed)).ToList();
        Assert.InRange(lags.Max() - lags.Min(), 0, 0.01);
        Assert.InRange(lags.Max(), 0, 2.5 * Interval);
    }

    /// <summary>
    /// A wireless gaming mouse on X11: moves without times, at intervals of 1 ± 0.3 of a millisecond. Put an interval
    /// apart, they would stray further from when they came with every move; the frames tell when the last came, and how
    /// far each went tells how they share the frame.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void A_steady_drag_whose_fast_untimed_moves_come_at_uneven_intervals_is_followed_at_the_hand_s_own_pace(
        int frameRate)
    {
        const float Speed = 5000;
        const double Interval = 1.0 / 1000;
        var uneven = new Random(5);
        var watcher = new SceneObject("Watcher").AddComponent<StepWatcher>();
        Press(Vector2.Zero);
        var (start, made) = (Platform.Seconds, Interval);
        while (Platform.Seconds - start < 1.5)
        {
            Platform.Advance(1.0 / frameRate);
            for (; start + made < Platform.Seconds; made += Interval * (0.7 + (0.6 * uneven.NextDouble())))
                Platform.Send(new PlatformEvent(PointerMoved, new((float)(Speed * made), 0), At: double.NaN));
            GameLoop.RunFrame();
        }

        // Put an interval apart, the moves would leave the handle's lag behind the hand swinging over 3.8 ms at 144 frames
        // and 4.4 at 60.
        var lags = watcher.Steps.Where(step => step.At - start > 0.5).Select(step => step.At - start - (step.X / Speed)).ToList();
        Assert.InRange(lags.Max() - lags.Min(), 0, 2.5 * Interval);
        Assert.InRange(lags.Max(), 0, 2.5 * Interval);
    }

    /// <summary>
    /// What goes wrong with a real pointer's timing, at 125 reports a second and 144 frames unless it says otherwise:
    /// each case gives, for the report made at a time, the stamp that it comes with (NaN for none, infinity for lost),
    /// and the length of the frame that starts at a time.
    /// </summary>
    public static TheoryData<string> Troubles => ["lost report", "held bunch", "shared stamps", "long frame", "rate change", "clock goes back"];

    [Theory]
    [MemberData(nameof(Troubles))]
    public void A_steady_drag_with_uneven_timing_is_followed_without_stops_or_leaps(string trouble)
    {
        const float Speed = 1000;
        var watcher = new SceneObject("Watcher").AddComponent<StepWatcher>();
        Press(Vector2.Zero);
        // The hand's own clock, which goes on where the platform's goes back.
        var (start, wentBack) = (Platform.Seconds, 0.0);
        double Interval(double made) => trouble != "rate change" ? 1.0 / 125 : made is > 0.6 and < 1.2 ? 1.0 / 60 : 0.001;
        var made = Interval(0);
        var held = new List<float>();
        while (Platform.Seconds + wentBack - start < 1.8)
        {
            var since = Platform.Seconds + wentBack - start;
            Platform.Advance(trouble == "long frame" && Math.Abs(since - 0.6) < 0.5 / 144 ? 0.3 : 1.0 / 144);
            if (trouble == "clock goes back" && wentBack == 0 && since > 0.6)
            {
                Platform.Advance(-0.05);
                wentBack = 0.05;
            }

            for (; start + made < Platform.Seconds + wentBack; made += Interval(made))
            {
                var (x, at, report) = ((float)(Speed * made), start + made - wentBack, (int)Math.Round(made * 125));
                // Every seventh report lost; or three held back about every 0.3 s and handed over with the next, under
                // its stamp; or every report handed over in a pair with the next, as some devices send them.
                if (trouble == "lost report" && report % 7 == 3) continue;
                if ((trouble == "held bunch" && report % 37 is >= 10 and < 13) || (trouble == "shared stamps" && report % 2 == 0))
                {
                    held.Add(x);
                    continue;
                }

                foreach (var heldX in held) Platform.Send(new PlatformEvent(PointerMoved, new(heldX, 0), At: at));
                held.Clear();
                Platform.Send(new PlatformEvent(PointerMoved, new(x, 0), At: at));
            }

            // Past a late report the handle runs on as the hand went, but never ahead of the hand.
            var before = watcher.Steps.Count;
            GameLoop.RunFrame();
            Assert.All(watcher.Steps.Skip(before), step => Assert.InRange(step.X, 0, Speed * (Platform.Seconds + wentBack - start) + 0.01f));
        }

        // Once the cadence has been learnt, and away from a change: a quarter of a second after the pointer's rate
        // changes; after a long frame has held the game up, until the handle has caught up with the hand at its own
        // pace; around the moment the clock goes back, which nothing can tell the length of.
        bool IsSteady(double at) => at > 0.4 && trouble switch
        {
            "rate change" => Math.Abs(at - 0.6) > 0.25 && Math.Abs(at - 1.2) > 0.25,
            "long frame" => at is < 0.6 or > 1.4,
            "clock goes back" => Math.Abs(at - 0.6) > 0.1,
            _ => true,
        };
        var steps = watcher.Steps.Select(step => (At: step.At - start + (step.At - start > 0.55 ? wentBack : 0), step.X)).ToList();
        var stride = Speed * Time.FixedDelta;
        var runs = steps.Zip(steps.Skip(1), steps.Skip(2)).Where(three => IsSteady(three.First.At) && IsSteady(three.Third.At)).ToList();
        // A stop at a late report and a leap when it comes would change the move by a whole stride from one step to the
        // next; the handle leans on past it and makes up gently instead, and takes up a held bunch's pace gently too
        // (taken up at once, it changed the move by half a stride).
        Assert.All(runs, three => Assert.InRange(three.Third.X - three.Second.X, 0, 1.6f * stride));
        Assert.All(runs, three => Assert.InRange(Math.Abs(three.Third.X - 2 * three.Second.X + three.First.X), 0, 0.25f * stride));
        // And the lag stays short: within the longest delay aimed at, and a bunch's hold beyond it.
        Assert.All(steps.Where(step => IsSteady(step.At)), step => Assert.InRange(step.At - step.X / Speed, 0, 0.045));
    }

    /// <summary>
    /// A pointer dragged at a full swing's pace that stops dead, rests and sets off again. The handle cannot tell a stop
    /// from a late report, so it runs on a little as the pointer went, but comes back to where the pointer stopped soon,
    /// and sets off again with the pointer, not ahead of it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drag_that_stops_dead_is_overrun_a_little_and_briefly_and_set_off_with_again(bool untimed)
    {
        const float Speed = 1000;
        const double Interval = 1.0 / 125, StopsAt = 0.5, SetsOffAt = 0.9;
        var watcher = new SceneObject("Watcher").AddComponent<StepWatcher>();
        Press(Vector2.Zero);
        var start = Platform.Seconds;
        float HandAt(double since) => Speed * (float)(Math.Min(since, StopsAt) + Math.Max(0, since - SetsOffAt));
        var (made, stoppedX) = (Interval, 0f);
        while (Platform.Seconds - start < 1.2)
        {
            Platform.Advance(1.0 / 144);
            for (; start + made < Platform.Seconds; made += Interval)
            {
                if (made is > StopsAt and < SetsOffAt) continue;
                if (made <= StopsAt) stoppedX = HandAt(made);
                Platform.Send(new PlatformEvent(PointerMoved, new(HandAt(made), 0), At: untimed ? double.NaN : start + made));
            }

            GameLoop.RunFrame();
        }

        var steps = watcher.Steps.Select(step => (At: step.At - start, step.X)).ToList();
        // Thirty milliseconds of the pointer's way at most, and back where it stopped well before it sets off.
        Assert.All(steps.Where(step => step.At < SetsOffAt), step => Assert.InRange(step.X, 0, stoppedX + (0.03f * Speed)));
        Assert.All(steps.Where(step => step.At is > StopsAt + 0.15 and < SetsOffAt), step => Assert.Equal(stoppedX, step.X, 0.01f));
        var stride = Speed * Time.FixedDelta;
        var afterRest = steps.Where(step => step.At > SetsOffAt - 0.05).ToList();
        Assert.All(afterRest, step => Assert.InRange(step.X, stoppedX - 0.01f, HandAt(step.At) + 0.01f));
        Assert.All(afterRest.Zip(afterRest.Skip(1)), pair => Assert.InRange(pair.Second.X - pair.First.X, -0.01f, 1.6f * stride));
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
