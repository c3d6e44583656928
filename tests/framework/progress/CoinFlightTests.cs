/*
 * Exercises the coin flight effect, which splits an amount over flying cells and reports each
 * landing. The constructor builds a counter label and one effect on the overlay canvas. Each test
 * starts a flight through an overload of Play or through the demo button, advances game time, then
 * compares the landed shares, the finish count and the cells still showing. The fields landed and
 * finished are filled by the callbacks handed to Play, so they stay unchanged until time is run,
 * except when there is nothing to fly.
 */
using Quarn.UI;
using Quarn.UI.Demo;
using Tests.Controls;

namespace Tests.ProgressBars;

public sealed class CoinFlightTests : CanvasTest
{
    private readonly List<long> landed = [];
    private readonly EmissionAndFlyEffectUI effect;
    private readonly Textel counter;
    private int finished;

    public CoinFlightTests()
    {
        counter = Overlay.Transform.Label("", TextStyle.Light, 50, 300).AtTop(100, x: 300);
        effect = Overlay.Transform.CoinFlight();
    }

    /// <summary>
    /// Filters by ActiveSelf and is evaluated afresh on each access, so a cell that has been
    /// switched off drops out of the count even if it is still a child of the effect.
    /// </summary>
    private List<Transform> Cells => [.. effect.Transform.Children.Where(cell => cell.SceneObject.ActiveSelf)];

    /// <summary>
    /// The last cell carries the remainder: 3500 over 15 cells gives 14 × 233 = 3262, and 3500 −
    /// 3262 = 238. A total below 15 uses one cell per unit, so 7 flies as 7 cells of 1. The last
    /// row exceeds the int range, so totals must stay long throughout.
    /// </summary>
    [Theory]
    [InlineData(3500, 15, 233, 238)]
    [InlineData(7, 7, 1, 1)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(15_000_000_001, 15, 1_000_000_000, 1_000_000_001)]
    public void The_cells_share_the_total_and_count_the_label_up(long total, int cells, long share, long lastShare)
    {
        effect.Play(Overlay.Transform, counter.Transform, total, counter, 100, Landed, () => finished++);
        RunFor(0.95);
        // At 0.95 seconds all cells must be out and none landed; 0.35 seconds later all must be
        // down. Changing the effect's default timings moves this window.
        Assert.Equal((cells, 0), (Cells.Count, landed.Count));
        RunFor(0.35);

        Assert.Equal([.. Enumerable.Repeat(share, cells - 1), lastShare], landed);
        Assert.Equal((1, 0), (finished, Cells.Count));

        void Landed(long value)
        {
            landed.Add(value);
            // Runs inside the landing callback, so the label must already include this share when
            // the listener is called: the first of the 3500 row has to read 333.
            Assert.Equal($"{100 + landed.Sum()}", counter.Text);
        }
    }

    /// <summary>
    /// Covers both ways to have no cells, a zero total and a cell limit of zero. No time is run, so
    /// both finish callbacks must come from inside Play, and the first call must still write the
    /// starting value 100 to the label.
    /// </summary>
    [Fact]
    public void With_nothing_to_fly_the_effect_finishes_within_the_call()
    {
        effect.Play(Overlay.Transform, counter.Transform, 0, counter, 100, landed.Add, () => finished++);
        effect.Play(Overlay.Transform, counter.Transform, 50, maxCell: 0, landed.Add, () => finished++);

        Assert.Equal((2, "100", 0), (finished, counter.Text, Cells.Count));
    }

    [Fact]
    public void Cells_burst_from_a_point_on_another_canvas_and_land_on_the_counter()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var other = NewCanvas(new Canvas { RenderMode = RenderMode.ScreenSpaceCamera, WorldCamera = camera });
        var source = Box(other).Transform.At(-200, -400);
        // Without a delay between cells the ten fly together, and the sound check below then
        // expects just one burst and one landing sound for all of them.
        effect.totalDelayFlyBetweenCell = 0;
        effect.Play(source, counter.Transform, 10, _ => AssertOneIsAtTheCounter(), () => finished++);
        RunFor(0.5);
        // Compares screen points because source and cells sit on canvases with different render
        // modes, where local or world positions would not be comparable.
        Assert.All(Cells, cell => Assert.InRange(Vector2.Distance(ScreenPoint(source), ScreenPoint(cell)), 49, 201));

        RunUntil(() => finished == 1);
        Assert.Equal(["Coin Burst", "Coin"], Platform.Sounds.Select(sound => sound.Clip.Name));

        void AssertOneIsAtTheCounter() =>
            Assert.Contains(Cells, cell => Vector2.Distance(ScreenPoint(counter), ScreenPoint(cell)) < 0.1f);
    }

    [Fact]
    public void Neither_hiding_the_effect_nor_a_failing_listener_stops_the_flight()
    {
        effect.Play(
            Overlay.Transform, counter.Transform, 3, _ => throw new InvalidOperationException("Broken listener"),
            () => finished++);
        effect.Hidden();
        RunUntil(() => finished == 1);

        ExpectError("Broken listener");
    }

    [Fact]
    public void A_scene_change_ends_the_flight_quietly_and_lets_go_of_its_listeners()
    {
        var listener = StartFlight();
        RunFor(0.3);
        LoadEmptyScene();
        // Longer than a whole flight, which takes under 1.3 seconds in the first test, so a
        // routine that survived the scene change would have reported something by now.
        RunFor(2);
        GC.Collect();

        Assert.Equal((0, 0), (finished, landed.Count));
        Assert.False(listener.IsAlive, "A routine still waits to call the listener");
    }

    [Fact]
    public void The_demo_logs_each_share_and_the_total()
    {
        var button = Overlay.Transform.IconButton("coin", ButtonColor.Green, 200);
        var destination = counter.RectTransform;
        button.Add(new TestEmissionAndFlyEffect { effect = effect, buttonCollect = button, destination = destination });
        Tap(button);
        RunFor(1.5);

        // The demo's total of 3500 yields 14 + 1 share lines plus the total line, hence the last
        // 16 messages.
        Assert.Equal([.. Enumerable.Repeat("233", 14), "238", "Total: 3500"], Messages.TakeLast(16));
    }

    /// <summary>
    /// Creates the callback in its own method so that no local of the test keeps it alive. After
    /// the collection, the weak reference can be alive only if something else still holds the
    /// delegate.
    /// </summary>
    private WeakReference StartFlight()
    {
        Action onFinished = () => finished++;
        effect.Play(Overlay.Transform, counter.Transform, 50, landed.Add, onFinished);
        return new WeakReference(onFinished);
    }
}
