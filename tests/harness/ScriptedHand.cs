namespace Tests;

/// <summary>
/// A player's hand that pumps the pointer up and down, no two beats quite alike. It follows the platform's clock, so
/// it moves the same at any frame rate, and it allocates nothing.
/// </summary>
public sealed class ScriptedHand(HeadlessPlatform platform, int seed = 1)
{
    private const float TempoUnevenness = 0.05f;
    private const float ReachUnevenness = 0.15f;

    /// <summary>How far the hand strays sideways, as a share of its reach.</summary>
    private const float Sway = 0.08f;

    private readonly Random random = new(seed);
    private Vector2 grip, stroke;
    private float beatsPerSecond, reach;
    private double beatStart, beatLength;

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
    public void Pump(float beatsPerSecond, float reach)
    {
        (this.beatsPerSecond, this.reach, grip, Beats) = (beatsPerSecond, reach, Position, 0);
        BeginBeat(platform.Seconds);
    }

    public void HoldStill() => beatsPerSecond = 0;

    public void Release()
    {
        HoldStill();
        Send(PlatformEventKind.PointerUp);
    }

    /// <summary>Lets a frame's time pass, moves the hand to where it is by then, and runs the frame.</summary>
    public void RunFrame(int frameRate = 60)
    {
        platform.Advance(1.0 / frameRate);
        if (beatsPerSecond > 0) Move();
        GameLoop.RunFrame();
    }

    public void RunFor(double seconds, int frameRate = 60)
    {
        for (var left = (int)Math.Round(seconds * frameRate); left > 0; left--) RunFrame(frameRate);
    }

    private void Move()
    {
        for (; platform.Seconds >= beatStart + beatLength; Beats++) BeginBeat(beatStart + beatLength);
        Position = grip + stroke * (float)Math.Sin(Math.Tau * (platform.Seconds - beatStart) / beatLength);
        Send(PlatformEventKind.PointerMoved);
    }

    private void BeginBeat(double start)
    {
        (beatStart, beatLength) = (start, (1 + Stray(TempoUnevenness)) / beatsPerSecond);
        stroke = new Vector2(Stray(Sway), 1 + Stray(ReachUnevenness)) * reach;
    }

    private float Stray(float most) => (random.NextSingle() * 2 - 1) * most;

    private void Send(PlatformEventKind kind) => platform.Send(new PlatformEvent(kind, Position));
}
