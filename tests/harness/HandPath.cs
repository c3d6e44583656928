namespace Tests;

/// <summary>
/// The recent path of a scripted hand, every move that it made whether reported or not, against which to measure how
/// far behind it the handle follows. It keeps a fixed span of moves and allocates nothing once made.
/// </summary>
public sealed class HandPath
{
    /// <summary>How far back the moves are kept: beyond any lag worth measuring and the longest frame.</summary>
    public const double KeptSeconds = 0.5;

    /// <summary>
    /// Points no further apart than this, in screen units, are as near: more than the rounding of positions some hundreds
    /// of units from the corner, where a stroke that turns can pass where it just was.
    /// </summary>
    private const float Tie = 0.01f;

    /// <summary>The shortest interval that the ring is sized for, as a share of the mean; shorter ones keep less.</summary>
    private const double ShortestInterval = 0.25;

    private readonly (double At, Vector2 Position)[] moves;
    private int count, newest = -1;

    /// <param name="movesPerSecond">How often the hand moves.</param>
    /// <param name="jitter">How much shorter than the mean, as a share of it, an interval between moves can be.</param>
    public HandPath(double movesPerSecond, double jitter = 0) =>
        moves = new (double, Vector2)[
            (int)Math.Ceiling(KeptSeconds * movesPerSecond / Math.Max(1 - jitter, ShortestInterval)) + 2];

    /// <summary>Begins anew where the hand was put down, so that no path leads there from where it was before.</summary>
    public void Restart(double at, Vector2 position)
    {
        count = 0;
        Add(at, position);
    }

    public void Add(double at, Vector2 position)
    {
        newest = (newest + 1) % moves.Length;
        moves[newest] = (at, position);
        count = Math.Min(count + 1, moves.Length);
    }

    /// <summary>
    /// How long before <paramref name="at"/> the hand was nearest to <paramref name="point"/>, looking at most
    /// <paramref name="within"/> seconds either way: less than 0 if the point is where the hand went only later, as where
    /// what follows it runs ahead. Between two moves the hand is taken to go straight, as a pointer's path is drawn
    /// through its reports, and past the newest on as it went, so the nearest point of each piece is found exactly, as
    /// by a search at an ever finer step; of points as near, the one nearest in time counts.
    /// </summary>
    public double Delay(Vector2 point, double at, double within)
    {
        if (count == 0) return double.NaN;
        var nearest = Nearest(point, at, within, -1).Distance;
        return at - Nearest(point, at, within, nearest + Tie).At;
    }

    /// <summary>
    /// The point of the path within <paramref name="within"/> of <paramref name="at"/> nearest to
    /// <paramref name="point"/>, or of those no further than <paramref name="enough"/> from it the one nearest in time.
    /// </summary>
    private (double At, float Distance) Nearest(Vector2 point, double at, double within, float enough)
    {
        var best = (At: double.NaN, Distance: float.PositiveInfinity);
        var (earliest, latest) = (at - within, at + within);
        var (laterAt, later) = moves[newest];
        if (laterAt <= at)
        {
            // Past its newest move the hand has gone on as it went, up to this moment, or stayed where it last went: a
            // handle that keeps up with it there is no delay behind it, and nearer to it than to a pass of the hand's
            // before, along much the same line the other way.
            var (beforeAt, before) = moves[(newest + moves.Length - 1) % moves.Length];
            var way = count > 1 && laterAt > beforeAt
                ? (later - before) * (float)((at - laterAt) / (laterAt - beforeAt))
                : Vector2.Zero;
            var share = way == Vector2.Zero ? 1
                : Math.Clamp(Vector2.Dot(point - later, way) / way.LengthSquared(), 0, 1);
            Consider(at - ((1 - share) * (at - laterAt)), Vector2.Distance(point, later + (way * share)));
        }

        for (var back = 1; back < count && laterAt > earliest; back++)
        {
            var (fromAt, from) = moves[(newest - back + moves.Length) % moves.Length];
            if (fromAt < latest)
            {
                var (way, span) = (later - from, laterAt - fromAt);
                var first = Math.Max(0, (earliest - fromAt) / span);
                var last = Math.Min(1, (latest - fromAt) / span);
                var share = way == Vector2.Zero ? Math.Clamp((at - fromAt) / span, first, last)
                    : Math.Clamp(Vector2.Dot(point - from, way) / way.LengthSquared(), first, last);
                Consider(fromAt + (share * span), Vector2.Distance(point, from + (way * (float)share)));
            }

            (laterAt, later) = (fromAt, from);
        }

        return best;

        void Consider(double when, float distance)
        {
            var isBetter = enough < 0 ? distance < best.Distance
                : distance <= enough && !(Math.Abs(when - at) >= Math.Abs(best.At - at));
            if (isBetter) best = (when, distance);
        }
    }
}
