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

    private static readonly int[] FrameRates = [30, 60, 144];
    private static readonly int[] Seeds = [1, 2, 3, 4, 5, 6];

    private static int strikes;
    private static double reportsPerSecond = ScriptedHand.MovesPerSecond;
    private static bool isStampedAtRead, printsRow;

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
    /// whose moves are stamped as the frame reads them, and <c>--row</c> for one table row a frame rate.
    /// </param>
    public static void Run(string[] args)
    {
        var rates = new List<int>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--reports":
                    reportsPerSecond = double.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--stamped-at-read":
                    isStampedAtRead = true;
                    break;
                case "--row":
                    printsRow = true;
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
        if (printsRow)
        {
            Console.WriteLine(
                $"| {reportsPerSecond} | {frameRate} | {(isStampedAtRead ? "read" : "exact")} | {scoring} of {pumps.Count} "
                + $"| {worst.PerSecond / best.PerSecond:0.00} ({worst.Hand}) | {swingLow:0.00} to {swingHigh:0.00} "
                + $"| {swings.Min(cell => cell.FewestPerBeat):0.00} | {crossings} | {stillClacks} |");
            return;
        }

        var timing = isStampedAtRead ? "stamped as the frame reads them" : "each with its time";
        Console.WriteLine(
            $"## {frameRate} frames a second ({Seeds.Length} seeds, {Seconds} s each; "
            + $"{reportsPerSecond} reports a second, {timing})");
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
            + $"and at least {swings.Min(cell => cell.FewestPerBeat):0.00} in every hand");
        var wildest = shakes.MaxBy(cell => cell.MostPerSecond)!;
        Console.WriteLine($"- most of any one faster hand: {wildest.Hand}, {wildest.MostPerSecond:0.00} a second");
        Console.WriteLine($"- balls crossed: {crossings} times");
        Console.WriteLine($"- a still hand: at most {stillClacks} dying clacks");
        Console.WriteLine($"- measured in {(DateTime.UtcNow - started).TotalSeconds:0} s");
        Console.WriteLine();
    }

    private static Cell Measure(Hand hand, int frameRate)
    {
        var runs = Seeds.Select(seed => Play(hand, seed, frameRate)).ToList();
        return new Cell(
            hand,
            runs.Average(run => run.PerBeat),
            runs.Average(run => run.PerSecond),
            runs.Min(run => run.PerBeat),
            runs.Max(run => run.PerSecond),
            runs.Sum(run => run.Crossings));
    }

    /// <summary>The most dying clacks that a hand gets that holds the toy still, of all the seeds.</summary>
    private static int StillHand(int frameRate) =>
        Seeds.Max(seed => Play(new Hand("still", 0, 0), seed, frameRate).Strikes);

    private static (float PerBeat, float PerSecond, int Crossings, int Strikes) Play(Hand hand, int seed, int frameRate)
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

        var fingers = new ScriptedHand(HeadlessEngine.Platform, seed, reportsPerSecond, isStampedAtRead);
        fingers.Press(camera.WorldToScreen(player.Klakka.Position));
        fingers.RunFrame(frameRate);
        strikes = 0;
        var reach = hand.Reach * ToyBuilder.LinkLength * Screen.Height / (2 * camera.OrthographicSize);
        if (hand.Shape == "circle") fingers.Circle(hand.Tempo, reach);
        else if (hand.Tempo > 0) fingers.Pump(hand.Tempo, reach);
        fingers.RunFor(Seconds, frameRate);
        fingers.Release();
        fingers.RunFrame(frameRate);
        return ((float)strikes / Math.Max(1, fingers.Beats), (float)(strikes / Seconds), counter.Count, strikes);
    }

    public readonly record struct Hand(string Shape, float Tempo, float Reach)
    {
        public override string ToString() => $"{Shape} {Tempo} × {Reach}";
    }

    private readonly record struct Cell(
        Hand Hand, float PerBeat, float PerSecond, float FewestPerBeat, float MostPerSecond, int Crossings)
    {
        public override string ToString() =>
            $"| {Hand.Shape} | {Hand.Tempo} | {Hand.Reach} | {PerBeat:0.00} | {PerSecond:0.00} | {FewestPerBeat:0.00} "
            + $"| {MostPerSecond:0.00} | {Crossings} |";
    }
}
