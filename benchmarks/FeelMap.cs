using System.Globalization;

using Game.Content;
using KlakkaSystem;
using Quarn.RxSystem;
using Tests;

namespace Benchmarks;

/// <summary>
/// Prints how many strikes a grid of hands gets out of the toy: steady pumps, full swings and shakes, up and down or
/// round, with several seeds at several frame rates. The game must reward rhythm, so no shake may beat the best
/// rhythm by much, and nearly every steady pump must score.
/// </summary>
internal static class FeelMap
{
    private const double Seconds = 20;

    /// <summary>A steady pump scores when it strikes on this share of its beats.</summary>
    private const float Scoring = 0.8f;

    /// <summary>What a shake may get beside the best hand at <see cref="RhythmTempo"/> beats a second or less.</summary>
    private const float MostGain = 1.25f;

    private const float RhythmTempo = 3;

    /// <summary>
    /// A full swing that gets fewer strikes a beat than this over a whole hand has lost its rhythm for a while, as when
    /// its balls go round together; how many hands do, over many seeds, tells that apart from one unlucky hand.
    /// </summary>
    private const float SteadySwing = 1.5f;

    /// <summary>The start of a hand, in seconds after the press, that the handle's smoothness and lag leave out.</summary>
    private const double SettlingSeconds = 1;

    private static readonly int[] FrameRates = [30, 60, 144];

    /// <summary>The flags that make the hand's timing uneven, each with a value.</summary>
    private static readonly Dictionary<string, Func<HandTiming, double, HandTiming>> TimingFlags = new()
    {
        ["--report-jitter"] = (uneven, share) => uneven with { ReportJitter = share },
        ["--lost"] = (uneven, share) => uneven with { Lost = share },
        ["--bunch-every"] = (uneven, seconds) => uneven with { BunchEvery = seconds },
        ["--frame-jitter"] = (uneven, share) => uneven with { FrameJitter = share },
        ["--hitch-every"] = (uneven, seconds) => uneven with { HitchEvery = seconds },
        ["--drop-to"] = (uneven, rate) => uneven with { DropTo = (int)rate },
    };

    private static int strikes;
    private static int[] seeds = [1, 2, 3, 4, 5, 6];
    private static double reportsPerSecond = ScriptedHand.MovesPerSecond;
    private static bool isStampedAtRead, printsRow;
    private static HandTiming timing = HandTiming.Even;

    /// <summary>
    /// Every steady pump but the two smallest at a beat and a half a second, which cannot score on cords: they cannot lift
    /// the resting balls apart, and no swing's flight lasts as long as their beat.
    /// </summary>
    private static IEnumerable<Hand> Pumps =>
        from tempo in new[] { 1.5f, 2, 2.5f, 3, 3.5f, 4 }
        from reach in new[] { 0.1f, 0.2f, 0.3f }
        where (tempo, reach) is not (1.5f, 0.1f or 0.2f)
        select new Hand("pump", tempo, reach);

    private static IEnumerable<Hand> Swings => from tempo in new[] { 1f, 2, 3 } select new Hand("swing", tempo, 1);

    private static IEnumerable<Hand> Shakes =>
        from shape in new[] { "shake", "circle" }
        from tempo in new[] { 4f, 5, 6, 8, 10, 12 }
        from reach in new[] { 0.1f, 0.3f, 0.5f, 1, 1.5f }
        select new Hand(shape, tempo, reach);

    /// <param name="args">
    /// Frame rates, and <c>--reports N</c> for a hand that reports N times a second, <c>--stamped-at-read</c> for one
    /// whose moves come without their times, as the desktop gives those that SDL stamps only as it reads them, and
    /// <c>--row</c> for one table row a frame rate. The hand's reports and frames come as unevenly as
    /// <c>--report-jitter</c>, <c>--lost</c>, <c>--bunch-every</c>, <c>--frame-jitter</c>, <c>--hitch-every</c> and
    /// <c>--drop-to</c> say (see <see cref="HandTiming"/>), or <c>--uneven</c> for the first five at once;
    /// <c>--seeds A-B</c> plays other sets of hands.
    /// </param>
    public static void Run(string[] args)
    {
        var rates = new List<int>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--reports":
                    reportsPerSecond = Number(args[++i]);
                    break;
                case "--stamped-at-read":
                    isStampedAtRead = true;
                    break;
                case "--row":
                    printsRow = true;
                    break;
                case "--uneven":
                    timing = HandTiming.Uneven with { DropTo = timing.DropTo };
                    break;
                case "--seeds":
                    seeds = SeedRange(args[++i]);
                    break;
                case var flag when TimingFlags.TryGetValue(flag, out var set):
                    timing = set(timing, Number(args[++i]));
                    break;
                default:
                    rates.Add(int.Parse(args[i], CultureInfo.InvariantCulture));
                    break;
            }
        }

        GlobalStream.GamePlay.onTwoKlakkaBallTouch.Subscribe(_ => strikes++);
        foreach (var rate in rates.Count > 0 ? rates : [.. FrameRates]) Print(rate);
    }

    private static void Print(int frameRate)
    {
        var started = DateTime.UtcNow;
        var pumps = Pumps.Select(hand => Measure(hand, frameRate)).ToList();
        var swings = Swings.Select(hand => Measure(hand, frameRate)).ToList();
        var shakes = Shakes.Select(hand => Measure(hand, frameRate)).ToList();

        var scoring = pumps.Count(cell => cell.PerBeat >= Scoring);
        var best = pumps.Where(cell => cell.Hand.Tempo <= RhythmTempo).Concat(swings).MaxBy(cell => cell.PerSecond)!;
        var worst = shakes.Concat(pumps.Where(cell => cell.Hand.Tempo > RhythmTempo)).MaxBy(cell => cell.PerSecond)!;
        var swingLow = swings.Min(cell => cell.PerBeat);
        var swingHigh = swings.Max(cell => cell.PerBeat);
        var crossings = pumps.Concat(swings).Concat(shakes).Sum(cell => cell.Crossings);
        var stillClacks = StillHand(frameRate);
        // The worst of the full swings, each figure on its own: the one that jerks most need not be the one that lags.
        var (moveChange, meanDelay, mostDelay) = (swings.Max(cell => cell.Handle.MoveChange),
            swings.Max(cell => cell.Handle.MeanDelay), swings.Max(cell => cell.Handle.MostDelay));
        if (printsRow)
        {
            Console.WriteLine(
                $"| {reportsPerSecond} | {frameRate} | {(isStampedAtRead ? "read" : "exact")} | {scoring} of {pumps.Count} "
                + $"| {worst.PerSecond / best.PerSecond:0.00} ({worst.Hand}) | {swingLow:0.00} to {swingHigh:0.00} "
                + $"| {swings.Min(cell => cell.FewestPerBeat):0.00} | {crossings} | {stillClacks} "
                + $"| {moveChange:0.0} | {meanDelay * 1000:0.0} | {mostDelay * 1000:0.0} |");
            return;
        }

        var stamps = isStampedAtRead ? "without their times, as read" : "each with its time";
        Console.WriteLine(
            $"## {frameRate} frames a second ({seeds.Length} seeds, {Seconds} s each; "
            + $"{reportsPerSecond} reports a second, {stamps}{Describe(timing)})");
        Console.WriteLine();
        Console.WriteLine(
            "| hand | tempo | reach | strikes a beat | strikes a second | fewest a beat | most a second | crossings |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        foreach (var cell in pumps.Concat(swings).Concat(shakes)) Console.WriteLine(cell);
        Console.WriteLine();
        Console.WriteLine($"- steady pumps that score: {scoring} of {pumps.Count} ({100f * scoring / pumps.Count:0}%)");
        Console.WriteLine(
            $"- best at {RhythmTempo} beats a second or slower: {best.Hand}, {best.PerSecond:0.00} a second");
        Console.WriteLine(
            $"- best faster hand: {worst.Hand}, {worst.PerSecond:0.00} a second, "
            + $"{worst.PerSecond / best.PerSecond:0.00} times the best rhythm (at most {MostGain})");
        Console.WriteLine(
            $"- full swings: {swingLow:0.00} to {swingHigh:0.00} strikes a beat, "
            + $"and at least {swings.Min(cell => cell.FewestPerBeat):0.00} in every hand; "
            + $"{swings.Sum(cell => cell.Faltering)} of {swings.Count * seeds.Length} hands below {SteadySwing}");
        Console.WriteLine(
            $"- the handle in full swings: its move changes by at most {moveChange:0.0} px from one step to the next, "
            + $"and it follows the hand {meanDelay * 1000:0.0} ms behind on average, {mostDelay * 1000:0.0} ms at most");
        var wildest = shakes.MaxBy(cell => cell.MostPerSecond)!;
        Console.WriteLine($"- most of any one faster hand: {wildest.Hand}, {wildest.MostPerSecond:0.00} a second");
        Console.WriteLine($"- balls crossed: {crossings} times");
        Console.WriteLine($"- a still hand: at most {stillClacks} dying clacks");
        Console.WriteLine($"- measured in {(DateTime.UtcNow - started).TotalSeconds:0} s");
        Console.WriteLine();
    }

    private static Cell Measure(Hand hand, int frameRate)
    {
        var runs = seeds.Select(seed => Play(hand, seed, frameRate)).ToList();
        return new Cell(
            hand,
            runs.Average(run => run.PerBeat),
            runs.Average(run => run.PerSecond),
            runs.Min(run => run.PerBeat),
            runs.Max(run => run.PerSecond),
            runs.Sum(run => run.Crossings),
            runs.Count(run => run.PerBeat < SteadySwing),
            new Handle(
                runs.Max(run => run.Handle.MoveChange),
                runs.Average(run => run.Handle.MeanDelay),
                runs.Max(run => run.Handle.MostDelay)));
    }

    /// <summary>The most dying clacks that a hand gets that holds the toy still, of all the seeds.</summary>
    private static int StillHand(int frameRate) =>
        seeds.Max(seed => Play(new Hand("still", 0, 0), seed, frameRate).Strikes);

    private static Played Play(Hand hand, int seed, int frameRate)
    {
        HeadlessEngine.LoadEmptyScene();
        SceneObject.Build(Backdrop.ForRun);
        var camera = Camera.Main!;
        var player = SceneObject.Build(() =>
        {
            var root = new SceneObject("Player");
            var toy = ToyBuilder.Build(root.Transform);
            root.AddComponent(new CrossingCounter(toy));
            return root.AddComponent(new KlakkaPlayerController { camera = camera, Klakka = toy });
        });
        var counter = player.GetComponent<CrossingCounter>()!;

        var fingers = new ScriptedHand(HeadlessEngine.Platform, seed, reportsPerSecond, isStampedAtRead, timing);
        fingers.Press(camera.WorldToScreen(player.Klakka.Position));
        // Only the full swings are traced, as the hand whose feel the pointer's timing spoils first; the trace only
        // looks, so the toy plays the same without it.
        var trace = hand.Shape == "swing"
            ? player.SceneObject.AddComponent(new HandleTrace(fingers.Path, fingers.PressedAt + SettlingSeconds))
            : null;
        fingers.RunFrame(frameRate);
        strikes = 0;
        var reach = hand.Reach * ToyBuilder.LinkLength * Screen.Height / (2 * camera.OrthographicSize);
        if (hand.Shape == "circle") fingers.Circle(hand.Tempo, reach);
        else if (hand.Tempo > 0) fingers.Pump(hand.Tempo, reach);
        fingers.RunFor(Seconds, frameRate);
        fingers.Release();
        fingers.RunFrame(frameRate);
        var handle = trace is null ? default : new Handle(trace.LargestMoveChange, trace.MeanDelay, trace.LargestDelay);
        return new Played((float)strikes / Math.Max(1, fingers.Beats), (float)(strikes / Seconds), counter.Count, strikes, handle);
    }

    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>The seeds from A to B, given as <c>A-B</c>, or one alone.</summary>
    private static int[] SeedRange(string text)
    {
        var ends = text.Split('-');
        var first = int.Parse(ends[0], CultureInfo.InvariantCulture);
        return [.. Enumerable.Range(first, int.Parse(ends[^1], CultureInfo.InvariantCulture) - first + 1)];
    }

    /// <summary>What is uneven in the hand's timing, for the heading; nothing for an even hand, whose heading stays.</summary>
    private static string Describe(HandTiming uneven)
    {
        var parts = new List<string>();
        if (uneven.ReportJitter > 0) parts.Add($"intervals 1 ± {uneven.ReportJitter}");
        if (uneven.Lost > 0) parts.Add($"{uneven.Lost * 100:0.#} % lost");
        if (uneven.BunchEvery > 0) parts.Add($"3 or 4 held and delivered together about every {uneven.BunchEvery} s");
        if (uneven.FrameJitter > 0) parts.Add($"frames 1 ± {uneven.FrameJitter}");
        if (uneven.HitchEvery > 0) parts.Add($"a frame of 40 to 80 ms about every {uneven.HitchEvery} s");
        if (uneven.DropTo > 0) parts.Add($"{uneven.DropTo} frames a second from {ScriptedHand.DropFrom} to {ScriptedHand.DropUntil} s");
        return parts.Count > 0 ? "; " + string.Join(", ", parts) : "";
    }

    public readonly record struct Hand(string Shape, float Tempo, float Reach)
    {
        public override string ToString() => $"{Shape} {Tempo} × {Reach}";
    }

    /// <summary>
    /// How a hand's handle went, in screen units and seconds: the most that its move changed from one physics step to
    /// the next, and how far behind the hand it followed, on average and at most (see <see cref="HandleTrace"/>).
    /// </summary>
    private readonly record struct Handle(float MoveChange, double MeanDelay, double MostDelay);

    private readonly record struct Played(float PerBeat, float PerSecond, int Crossings, int Strikes, Handle Handle);

    private readonly record struct Cell(
        Hand Hand, float PerBeat, float PerSecond, float FewestPerBeat, float MostPerSecond, int Crossings, int Faltering,
        Handle Handle)
    {
        public override string ToString() =>
            $"| {Hand.Shape} | {Hand.Tempo} | {Hand.Reach} | {PerBeat:0.00} | {PerSecond:0.00} | {FewestPerBeat:0.00} "
            + $"| {MostPerSecond:0.00} | {Crossings} |";
    }
}
