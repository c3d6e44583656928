namespace Tests;

/// <summary>
/// A player's hand that pumps the pointer up and down, or round in circles, no two beats quite alike. It starts small,
/// reaching its full stroke over the first beat, and goes smoothly from one beat's reach to the next. It follows the
/// platform's clock and reports its moves as a mouse does, many times a frame and each with its time, so it moves the
/// same at any frame rate. It allocates nothing.
/// </summary>
/// <param name="movesPerSecond">How often it reports where it is: an ordinary mouse 125 times, a touchpad 60 to 125.</param>
/// <param name="stampedAtRead">
/// Whether its moves are stamped as the frame reads them, all at one instant, as some platforms do, instead of with
/// the time of each.
/// </param>
public sealed class ScriptedHand(
    HeadlessPlatform platform, int seed = 1, double movesPerSecond = ScriptedHand.MovesPerSecond,
    bool stampedAtRead = false)
{
    private const float TempoUnevenness = 0.05f;
    private const float ReachUnevenness = 0.15f;

    /// <summary>How far the hand strays sideways, as a share of its reach.</summary>
    private const float Sway = 0.08f;

    /// <summary>How often the hand reports where it is unless told otherwise, as the feel map's mouse does.</summary>
    public const double MovesPerSecond = 250;

    private readonly Random random = new(seed);
    private Vector2 grip, stroke, lastStroke;
    private float beatsPerSecond, reach;
    private bool isCircling;
    private double beatStart, beatLength, nextMoveAt;

    /// <summary>On the screen.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The beats that have been finished since pumping began.</summary>
    public int Beats { get; private set; }

    public void Press(Vector2 screenPoint)
    {
        (grip, Position, beatsPerSecond) = (screenPoint, screenPoint, 0);
        Send(PlatformEventKind.PointerDown);
    }

    /// <summary>Begins to pump around where the hand is, by this many screen units each way.</summary>
    public void Pump(float beatsPerSecond, float reach) => Begin(beatsPerSecond, reach, circling: false);

    /// <summary>Begins to stir round where the hand is, a beat a turn, this many screen units from it.</summary>
    public void Circle(float beatsPerSecond, float reach) => Begin(beatsPerSecond, reach, circling: true);

    public void HoldStill() => beatsPerSecond = 0;

    public void Release()
    {
        HoldStill();
        Send(PlatformEventKind.PointerUp);
    }

    /// <summary>Lets a frame's time pass, moves the hand along meanwhile, and runs the frame.</summary>
    public void RunFrame(int frameRate = 60)
    {
        platform.Advance(1.0 / frameRate);
        for (; beatsPerSecond > 0 && nextMoveAt < platform.Seconds; nextMoveAt += 1 / movesPerSecond) Move(nextMoveAt);
        GameLoop.RunFrame();
    }

    public void RunFor(double seconds, int frameRate = 60)
    {
        for (var left = (int)Math.Round(seconds * frameRate); left > 0; left--) RunFrame(frameRate);
    }

    private void Begin(float beatsPerSecond, float reach, bool circling)
    {
        (this.beatsPerSecond, this.reach, isCircling, grip, Beats) = (beatsPerSecond, reach, circling, Position, 0);
        BeginBeat(platform.Seconds);
        lastStroke = stroke;
        nextMoveAt = platform.Seconds + 1 / movesPerSecond;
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
        platform.Send(new PlatformEvent(PlatformEventKind.PointerMoved, Position, At: stampedAtRead ? platform.Seconds : at));
    }

    private void BeginBeat(double start)
    {
        (beatStart, beatLength, lastStroke) = (start, (1 + Stray(TempoUnevenness)) / beatsPerSecond, stroke);
        stroke = new Vector2(Stray(Sway), 1 + Stray(ReachUnevenness)) * reach;
    }

    private float Stray(float most) => (random.NextSingle() * 2 - 1) * most;

    private void Send(PlatformEventKind kind) => platform.Send(new PlatformEvent(kind, Position));
}
