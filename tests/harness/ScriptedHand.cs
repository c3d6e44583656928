namespace Tests;

/// <summary>
/// A player's hand that pumps the pointer up and down, or round in circles, no two beats quite alike. It starts small,
/// reaching its full stroke over the first beat, and goes smoothly from one beat's reach to the next. It follows the
/// platform's clock and reports its moves as a mouse does, many times a frame and each with its time, so it moves the
/// same at any frame rate; its reports and frames may come unevenly, as real pointers and machines make them. It
/// allocates nothing.
/// </summary>
/// <param name="movesPerSecond">How often it reports where it is: an ordinary mouse 125 times, a touchpad 60 to 125.</param>
/// <param name="stampedAtRead">
/// Whether its moves come without their times, as the desktop gives them where the system stamps them only as the
/// frame reads them, instead of with the time of each.
/// </param>
/// <param name="timing">How unevenly its reports and frames come; evenly unless given.</param>
public sealed class ScriptedHand(
    HeadlessPlatform platform, int seed = 1, double movesPerSecond = ScriptedHand.MovesPerSecond,
    bool stampedAtRead = false, HandTiming? timing = null)
{
    private const float TempoUnevenness = 0.05f;
    private const float ReachUnevenness = 0.15f;

    /// <summary>How far the hand strays sideways, as a share of its reach.</summary>
    private const float Sway = 0.08f;

    /// <summary>How often the hand reports where it is unless told otherwise, as the feel map's mouse does.</summary>
    public const double MovesPerSecond = 250;

    /// <summary>When, after the press, the frames drop to the timing's lower rate and come back.</summary>
    public const double DropFrom = 6, DropUntil = 12;

    private const double ShortestHitch = 0.04, LongestHitch = 0.08;

    /// <summary>Reports held back together, and hitches, come this much sooner or later than their mean spacing.</summary>
    private const double SpacingUnevenness = 0.5;

    private const int FewestHeld = 3, MostHeld = 4;

    // Each kind of unevenness has a random stream of its own, so that turning one on leaves the strokes and the others
    // as they were.
    private const int ReportStream = 1, LossStream = 2, BunchStream = 3, FrameStream = 4, HitchStream = 5;
    private const int StreamSpacing = 1_000_003;

    private readonly Random random = new(seed);
    private readonly HandTiming timing = timing ?? HandTiming.Even;
    private readonly Random reportRandom = Stream(seed, ReportStream), lossRandom = Stream(seed, LossStream);
    private readonly Random bunchRandom = Stream(seed, BunchStream), frameRandom = Stream(seed, FrameStream);
    private readonly Random hitchRandom = Stream(seed, HitchStream);
    private readonly Vector2[] held = new Vector2[MostHeld];
    private Vector2 grip, stroke, lastStroke;
    private float beatsPerSecond, reach;
    private bool isCircling;
    private double beatStart, beatLength, nextMoveAt, heldAt;
    private double nextHitchAt = double.PositiveInfinity, nextBunchAt = double.PositiveInfinity;
    private int heldCount, bunchMade, bunchSize;

    /// <summary>On the screen.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The beats that have been finished since pumping began.</summary>
    public int Beats { get; private set; }

    /// <summary>On the platform's clock: when the hand last pressed.</summary>
    public double PressedAt { get; private set; }

    /// <summary>Where the hand has truly been of late, every move whether it was reported or not.</summary>
    public HandPath Path { get; } = new(movesPerSecond, (timing ?? HandTiming.Even).ReportJitter);

    public void Press(Vector2 screenPoint)
    {
        SendHeld();
        (grip, Position, beatsPerSecond, PressedAt) = (screenPoint, screenPoint, 0, platform.Seconds);
        nextHitchAt = PressedAt + Spaced(hitchRandom, timing.HitchEvery);
        Path.Restart(PressedAt, Position);
        Send(PlatformEventKind.PointerDown);
    }

    /// <summary>Begins to pump around where the hand is, by this many screen units each way.</summary>
    public void Pump(float beatsPerSecond, float reach) => Begin(beatsPerSecond, reach, circling: false);

    /// <summary>Begins to stir round where the hand is, a beat a turn, this many screen units from it.</summary>
    public void Circle(float beatsPerSecond, float reach) => Begin(beatsPerSecond, reach, circling: true);

    /// <summary>Stops the hand; reports that it still held back are delivered.</summary>
    public void HoldStill()
    {
        beatsPerSecond = 0;
        SendHeld();
    }

    public void Release()
    {
        HoldStill();
        Send(PlatformEventKind.PointerUp);
    }

    /// <summary>Lets a frame's time pass, moves the hand along meanwhile, and runs the frame.</summary>
    public void RunFrame(int frameRate = 60)
    {
        platform.Advance(FrameLength(frameRate));
        for (; beatsPerSecond > 0 && nextMoveAt < platform.Seconds; nextMoveAt += NextInterval()) Move(nextMoveAt);
        GameLoop.RunFrame();
    }

    /// <summary>Runs frames for this long: so many frames of their rate, or, where frames are uneven, until it has passed.</summary>
    public void RunFor(double seconds, int frameRate = 60)
    {
        if (timing.HasEvenFrames)
        {
            for (var left = (int)Math.Round(seconds * frameRate); left > 0; left--) RunFrame(frameRate);
            return;
        }

        for (var end = platform.Seconds + seconds; platform.Seconds + 0.5 / frameRate < end;) RunFrame(frameRate);
    }

    private static Random Stream(int seed, int kind) => new(unchecked((seed * StreamSpacing) + kind));

    /// <summary>About <paramref name="mean"/> seconds, or never for none.</summary>
    private static double Spaced(Random from, double mean) =>
        mean > 0 ? mean * (1 + ((from.NextDouble() * 2) - 1) * SpacingUnevenness) : double.PositiveInfinity;

    private static double Jittered(Random from, double length, double share) =>
        share > 0 ? length * (1 + ((from.NextDouble() * 2) - 1) * share) : length;

    private double FrameLength(int frameRate)
    {
        if (timing.HasEvenFrames) return 1.0 / frameRate;
        if (platform.Seconds >= nextHitchAt)
        {
            nextHitchAt = platform.Seconds + Spaced(hitchRandom, timing.HitchEvery);
            return ShortestHitch + hitchRandom.NextDouble() * (LongestHitch - ShortestHitch);
        }

        var sincePress = platform.Seconds - PressedAt;
        var rate = timing.DropTo > 0 && sincePress >= DropFrom && sincePress < DropUntil ? timing.DropTo : frameRate;
        return Jittered(frameRandom, 1.0 / rate, timing.FrameJitter);
    }

    private double NextInterval() => Jittered(reportRandom, 1 / movesPerSecond, timing.ReportJitter);

    private void Begin(float beatsPerSecond, float reach, bool circling)
    {
        (this.beatsPerSecond, this.reach, isCircling, grip, Beats) = (beatsPerSecond, reach, circling, Position, 0);
        BeginBeat(platform.Seconds);
        lastStroke = stroke;
        nextMoveAt = platform.Seconds + 1 / movesPerSecond;
        nextBunchAt = platform.Seconds + Spaced(bunchRandom, timing.BunchEvery);
    }

    private void Move(double at)
    {
        for (; at >= beatStart + beatLength; Beats++) BeginBeat(beatStart + beatLength);
        var phase = Math.Tau * (at - beatStart) / beatLength;
        var (across, along) = ((float)Math.Cos(phase), (float)Math.Sin(phase));
        // A pump goes down the screen first; round, the hand spirals out from where it holds during the first turn.
        var share = (float)(phase / Math.Tau);
        var now = Vector2.Lerp(lastStroke, stroke, share) * (Beats == 0 ? share : 1);
        Position = isCircling ? grip + now.Y * new Vector2(across, along) : grip + now * along;
        Path.Add(at, Position);
        Report(at);
    }

    /// <summary>Delivers the move just made, unless it is lost, or holds it back with the others of a bunch.</summary>
    private void Report(double at)
    {
        var isLost = timing.Lost > 0 && lossRandom.NextDouble() < timing.Lost;
        if (bunchSize == 0 && at >= nextBunchAt) bunchSize = bunchRandom.Next(FewestHeld, MostHeld + 1);
        if (bunchSize == 0)
        {
            if (!isLost) SendMove(Position, at);
            return;
        }

        if (!isLost) held[heldCount++] = Position;
        heldAt = at;
        if (++bunchMade < bunchSize) return;
        SendHeld();
        nextBunchAt = at + Spaced(bunchRandom, timing.BunchEvery);
    }

    /// <summary>Delivers the moves held back, all under the stamp of the last one made.</summary>
    private void SendHeld()
    {
        for (var i = 0; i < heldCount; i++) SendMove(held[i], heldAt);
        (heldCount, bunchMade, bunchSize) = (0, 0, 0);
    }

    private void SendMove(Vector2 position, double at) =>
        platform.Send(new PlatformEvent(PlatformEventKind.PointerMoved, position, At: stampedAtRead ? double.NaN : at));

    private void BeginBeat(double start)
    {
        (beatStart, beatLength, lastStroke) = (start, (1 + Stray(TempoUnevenness)) / beatsPerSecond, stroke);
        stroke = new Vector2(Stray(Sway), 1 + Stray(ReachUnevenness)) * reach;
    }

    private float Stray(float most) => (random.NextSingle() * 2 - 1) * most;

    private void Send(PlatformEventKind kind) => platform.Send(new PlatformEvent(kind, Position));
}
