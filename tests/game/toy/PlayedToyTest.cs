using KlakkaSystem;

namespace Tests.Toy;

/// <summary>
/// The base of tests that play a new toy by a scripted hand, as several players do, on the pointers that the game must
/// feel the same on.
/// </summary>
public abstract class PlayedToyTest : ToyTest
{
    private const double HandSeconds = 20;

    /// <summary>Each hand is played by this many players, no two alike, and what they get is averaged.</summary>
    private const int Players = 6;

    private (int Reports, bool StampedAtRead, HandTiming Timing) pointer =
        ((int)ScriptedHand.MovesPerSecond, false, HandTiming.Even);

    protected PlayedToyTest()
    {
        PlayingHand = new ScriptedHand(Platform);
        GrabNewToy();
    }

    /// <summary>
    /// Frame rates, and the pointers that report at their own pace beside them: the map's mouse, an ordinary mouse on a
    /// fast screen whose platform stamps the moves as it reads them, a touchpad, and a touch screen.
    /// </summary>
    public static TheoryData<int, int, bool> Devices => new()
    {
        { 30, 250, false },
        { 60, 250, false },
        { 144, 250, false },
        { 144, 125, true },
        { 120, 90, false },
        { 60, 60, false },
    };

    protected ScriptedHand PlayingHand { get; private set; }
    protected CrossingCounter Crossings { get; private set; } = null!;

    protected float StrikesPerBeat(float beatsPerSecond, float linkLengths, int frameRate)
    {
        GrabNewToy();
        PlayingHand.Pump(beatsPerSecond, linkLengths * LinkOnScreen);
        PlayingHand.RunFor(HandSeconds, frameRate);
        return (float)Strikes.Count / PlayingHand.Beats;
    }

    /// <summary>What the players get out of a new toy each, on average, and how often their balls crossed.</summary>
    protected (float PerBeat, float PerSecond, int Crossed) Average(Hand played, int frameRate)
    {
        var (perBeat, perSecond, crossed) = (0f, 0f, 0);
        for (var player = 1; player <= Players; player++)
        {
            GrabNewToy(new ScriptedHand(Platform, player, pointer.Reports, pointer.StampedAtRead, pointer.Timing));
            if (played.Round) PlayingHand.Circle(played.Tempo, played.Reach * LinkOnScreen);
            else PlayingHand.Pump(played.Tempo, played.Reach * LinkOnScreen);
            PlayingHand.RunFor(HandSeconds, frameRate);
            (perBeat, perSecond, crossed) = (perBeat + (float)Strikes.Count / PlayingHand.Beats,
                perSecond + (float)(Strikes.Count / HandSeconds), crossed + Crossings.Count);
        }

        return (perBeat / Players, perSecond / Players, crossed);
    }

    /// <summary>
    /// Plays on with a hand on a pointer that reports this often, its moves with their times or without, and evenly
    /// unless told otherwise.
    /// </summary>
    protected void UsePointer(int reports, bool stampedAtRead, HandTiming? timing = null)
    {
        pointer = (reports, stampedAtRead, timing ?? HandTiming.Even);
        GrabNewToy(new ScriptedHand(Platform, 1, reports, stampedAtRead, pointer.Timing));
    }

    private void GrabNewToy(ScriptedHand? player = null)
    {
        PlayingHand.Release();
        Step();
        PlayingHand = player ?? PlayingHand;
        BuildToy();
        Crossings = Toy.SceneObject.AddComponent(new CrossingCounter(Toy));
        PlayingHand.Press(HandleOnScreen);
        Step();
    }

    /// <summary>A full swing is a pump of a link each way. Round, the hand goes that far from where it holds.</summary>
    protected readonly record struct Hand(float Tempo, float Reach, bool Round = false);
}
