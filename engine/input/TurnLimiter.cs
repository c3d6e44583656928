namespace Quarn.Engine;

/// <summary>
/// Keeps what the pointer drags from turning much more sharply than the hand itself has lately turned, a turn being
/// how much its move changes from one physics step to the next. Reports that come late, are lost or are handed over in
/// a bunch leave the rebuilt path a stop and a leap now and then, and the toy's cords turn each into a rattle. A hand
/// turns as sharply in one swing as in the next, so its own turns pass untouched; where the path turns far more sharply
/// than that, the handle takes up the path's pace and closes on it as fast as the hand has lately turned, braking so
/// that it comes to the path without overshooting. How sharply the hand turns is weighed over a few steps, for the path
/// has a grain of its own that is no turn of the hand: a corner at each report of a slow pointer, and a wobble at each
/// frame where the moves came untimed. The handle rounds those too.
/// </summary>
internal sealed class TurnLimiter
{
    /// <summary>The span over which a turn is weighed: a physics step, at which the toy feels the handle's moves.</summary>
    private const double Step = Time.FixedDelta;

    /// <summary>How many of the hand's turns tell how sharply it turns: a second of moving, several swings of any hand.</summary>
    private const int Kept = 240;

    /// <summary>
    /// How many turns the handle waits for after a press before it keeps to them: half a second of moving, a swing or
    /// more of any hand, and well before the hand has settled into its rhythm.
    /// </summary>
    private const int Learnt = 120;

    /// <summary>
    /// How many steps the hand's turn is weighed over, about a frame at 60 a second: a hand's turn spread over the span
    /// shows as the same turn a step, while the grain of a frame or of a report shrinks by the span's square.
    /// </summary>
    private const int Span = 4;

    /// <summary>
    /// The hand's usual sharp turn is sharper than this share of its turns lately: a hand turns sharply through some
    /// twentieth of its steps, at each end of a swing, while a leap lasts a step or two.
    /// </summary>
    private const double Share = 0.95;

    /// <summary>How much more sharply than its usual sharp turn the handle may turn, for a hand that swings harder.</summary>
    private const float Headroom = 1.6f;

    /// <summary>
    /// The sharpest turn always let through, in screen units: a drag that has barely turned lately may still set off or
    /// turn as a hand does.
    /// </summary>
    private const float Least = 4;

    /// <summary>
    /// How much of the sharpest turn let through the handle brakes with, as it closes on the path: the rest is left for
    /// the path's own turns on the way, which the handle follows as well.
    /// </summary>
    private const float BrakeShare = 1 - (1 / Headroom);

    /// <summary>How often the usual sharp turn is weighed again, in turns: ten times a second.</summary>
    private const int Every = 24;

    /// <summary>How many reads are kept, to find the path two spans back, with frames read between the steps.</summary>
    private const int Reads = 32;

    private readonly float[] turns = new float[Kept];
    private readonly float[] sorted = new float[Kept];
    private readonly (double At, Vector2 Path, Vector2 Held)[] reads = new (double, Vector2, Vector2)[Reads];
    private int turnCount, nextTurn, readCount, nextRead, sinceWeighed;
    private float usual;

    /// <summary>The sharpest turn that the handle may make.</summary>
    private float Sharpest => Math.Max(Least, Headroom * usual);

    /// <summary>Forgets the hand: after a press the handle follows the path untouched until it has seen it turn.</summary>
    public void Restart() => (turnCount, nextTurn, readCount, nextRead, sinceWeighed, usual) = (0, 0, 0, 0, 0, 0);

    /// <summary>Where the handle is at <paramref name="clock"/>, where the path that it follows is at <paramref name="path"/>.</summary>
    public Vector2 Follow(double clock, Vector2 path)
    {
        if (readCount > 0 && clock <= Newest.At) return Newest.Held;
        var held = path;
        if (readCount > 0 && Oldest.At <= clock - (2 * Step))
        {
            var (pathOnce, heldOnce) = Back(clock - Step);
            var (pathTwice, heldTwice) = Back(clock - (2 * Step));
            // A turn a step, weighed over the span, and only while the pointer moves: a rest would make any turn after
            // it look sharp.
            if (Math.Floor(clock / Step) > Math.Floor(Newest.At / Step) && (path != pathOnce || pathOnce != pathTwice)
                && Oldest.At <= clock - (2 * Span * Step))
            {
                var (spanBack, _) = Back(clock - (Span * Step));
                var (twoSpansBack, _) = Back(clock - (2 * Span * Step));
                Learn((path - (2 * spanBack) + twoSpansBack).Length() / (Span * Span));
            }

            var gap = pathOnce - heldOnce;
            if (turnCount >= Learnt && gap != Vector2.Zero)
            {
                // Off the path: go on at its pace, and close the gap no faster than can be braked for by the time it is
                // closed, a step at a time, with what the path's own turns leave over.
                var (length, brake) = (gap.Length(), BrakeShare * Sharpest);
                var closing = Math.Min(length, brake * (MathF.Sqrt(0.25f + (2 * length / brake)) - 0.5f));
                held = closing < length ? heldOnce + (path - pathOnce) + (gap * (closing / length)) : path;
            }

            // On the path or off it, the handle turns no more sharply than the hand may.
            var onward = (2 * heldOnce) - heldTwice;
            var turn = held - onward;
            if (turnCount >= Learnt && turn.Length() > Sharpest) held = onward + (turn * (Sharpest / turn.Length()));
        }

        reads[nextRead] = (clock, path, held);
        nextRead = (nextRead + 1) % Reads;
        readCount = Math.Min(readCount + 1, Reads);
        return held;
    }

    private (double At, Vector2 Path, Vector2 Held) Newest => reads[(nextRead + Reads - 1) % Reads];

    private (double At, Vector2 Path, Vector2 Held) Oldest => reads[(nextRead + Reads - readCount) % Reads];

    /// <summary>Where the path and the handle were at an earlier moment, between the reads on either side of it.</summary>
    private (Vector2 Path, Vector2 Held) Back(double at)
    {
        for (var back = 1; back < readCount; back++)
        {
            var (fromAt, fromPath, fromHeld) = reads[(nextRead + Reads - back - 1) % Reads];
            if (fromAt > at) continue;
            var (toAt, toPath, toHeld) = reads[(nextRead + Reads - back) % Reads];
            var share = toAt > fromAt ? (float)Math.Min(1, (at - fromAt) / (toAt - fromAt)) : 1;
            return (Vector2.Lerp(fromPath, toPath, share), Vector2.Lerp(fromHeld, toHeld, share));
        }

        return (Oldest.Path, Oldest.Held);
    }

    private void Learn(float turn)
    {
        turns[nextTurn] = turn;
        nextTurn = (nextTurn + 1) % Kept;
        turnCount = Math.Min(turnCount + 1, Kept);
        if (++sinceWeighed < Every && usual > 0) return;

        sinceWeighed = 0;
        Array.Copy(turns, sorted, turnCount);
        Array.Sort(sorted, 0, turnCount);
        usual = sorted[Math.Min((int)(Share * turnCount), turnCount - 1)];
    }
}
