namespace Quarn.Engine;

/// <summary>
/// The path of a held pointer, rebuilt from its reports for whatever it drags: straight from each reported point to the
/// next, read a little behind the newest report and never past it. A pointer reports at its own pace, 60 to 1,000
/// times a second, and the frames come at the screen's; a path that paused at each report and jumped at the next, or ran
/// on past it and turned back, would jerk what it drags, and the toy's cords turn such jerks into a rattle.
/// </summary>
internal sealed class PointerTrack
{
    /// <summary>An ordinary mouse's cadence, assumed until the pointer has shown its own.</summary>
    private const double AssumedInterval = 1.0 / 125;

    /// <summary>
    /// How many report intervals behind the newest the path is read: one, so that a report lies ahead of each read
    /// until the next comes, and half more for reports that come unevenly.
    /// </summary>
    private const double DelayInIntervals = 1.5;

    /// <summary>The longest delay, that of a touch screen reporting 60 times a second; a hand would feel more.</summary>
    private const double MostDelay = 0.025;

    /// <summary>
    /// Reports that all came within this long of each other, the last this near the read, were stamped as they were read:
    /// no pointer reports that fast, and a believed stamp that fell this near the read is rebuilt just as well.
    /// </summary>
    private const double ReadStampWindow = 0.0005;

    /// <summary>A pointer unheard for this many of its intervals before a frame began had stopped.</summary>
    private const double StillIntervals = 2;

    /// <summary>
    /// A pointer silent for longer, and for longer than a frame and a half, is still, and its silence tells nothing of
    /// its cadence.
    /// </summary>
    private const double StillGap = 0.05;

    /// <summary>The cadence is the mean interval over about this many reports, which evens out the frames' grain.</summary>
    private const int CadenceReports = 64;

    /// <summary>
    /// Rebuilt times follow a cadence this much quicker than the measured one, so that they drift early, to be set right
    /// by the frame in which a report came, and never late: a report taken as later than it was would leave the path
    /// further behind the pointer than its delay.
    /// </summary>
    private const double EarlyDrift = 0.01;

    /// <summary>
    /// How fast the delay may change, in seconds a second, as the cadence is learnt: a delay that shrank at once would
    /// rush the path ahead by as much, and jerk what it drags.
    /// </summary>
    private const double DelaySlew = 0.1;

    /// <summary>How far back the path is kept: beyond the longest delay and the longest frame.</summary>
    private const double KeptSeconds = 0.25;

    private readonly List<(double At, Vector2 Position)> points = [];

    /// <summary>For each recent frame that brought reports: how long since the one before that did, and how many.</summary>
    private readonly (double Gap, int Count)[] arrivals = new (double, int)[CadenceReports];

    private int arrivalCount, nextArrival;
    private bool isFresh;
    private double lastArrival = double.NaN;

    /// <summary>The mean time between the pointer's reports while it moves.</summary>
    public double Interval { get; private set; } = AssumedInterval;

    /// <summary>How far behind the newest report the path is read.</summary>
    public double Delay { get; private set; } = DelayInIntervals * AssumedInterval;

    /// <summary>Where the path begins anew: a press lands at once.</summary>
    public void Restart(double at, Vector2 position)
    {
        isFresh = true;
        points.Clear();
        points.Add((at, position));
    }

    /// <summary>
    /// Adds the reports that a frame brought, read at <paramref name="now"/>, after the frame before read at
    /// <paramref name="before"/>. Each is taken at its stamp where the stamps can be believed; otherwise, and where a
    /// report has none, its time is rebuilt from the pointer's cadence, within the frame in which it came.
    /// </summary>
    public void Add(ReadOnlySpan<(double At, Vector2 Position)> reports, double before, double now)
    {
        var wanted = Math.Min(DelayInIntervals * Interval, MostDelay);
        Delay += Math.Clamp(wanted - Delay, -DelaySlew * (now - before), DelaySlew * (now - before));
        if (reports.IsEmpty) return;
        var (believed, lastStamp) = ReadStamps(reports, now);
        LearnCadence(reports.Length, believed ? lastStamp : now, now - before);

        var rebuilt = 0;
        foreach (var (at, _) in reports) rebuilt += believed && double.IsFinite(at) ? 0 : 1;
        var lastAt = points.Count > 0 ? points[^1].At : before;

        // After a press or a pause nothing tells where in the frame the pointer set off, so its reports are spread over
        // the frame; once it moves, they follow its cadence.
        var setsOff = isFresh || lastAt + StillIntervals * Interval < before;
        isFresh = false;
        var cadence = setsOff ? double.PositiveInfinity : Interval * (1 - EarlyDrift);
        var spacing = rebuilt > 0 ? Math.Min(cadence, (now - before) / rebuilt) : 0;

        foreach (var (at, position) in reports)
        {
            if (believed && double.IsFinite(at)) lastAt = Math.Clamp(at, lastAt, Math.Max(lastAt, now));
            else
            {
                // Where the cadence puts it, but after the frame before, which did not see it, and leaving room for the
                // frame's later reports.
                rebuilt--;
                lastAt = Math.Max(Math.Max(before, lastAt), Math.Min(lastAt + cadence, now - rebuilt * spacing));
            }

            points.Add((lastAt, position));
        }

        Forget(now - KeptSeconds);
    }

    /// <summary>Where the path was <see cref="Delay"/> before <paramref name="at"/>, or its newest point if that is later.</summary>
    public Vector2 At(double at, Vector2 fallback)
    {
        if (points.Count == 0) return fallback;
        var read = at - Delay;
        var i = points.Count - 1;
        if (read >= points[i].At) return points[i].Position;
        while (i > 0 && points[i - 1].At > read) i--;
        if (i == 0) return points[0].Position;

        var (fromAt, from) = points[i - 1];
        var (toAt, to) = points[i];
        return Vector2.Lerp(from, to, (float)((read - fromAt) / (toAt - fromAt)));
    }

    /// <summary>Whether the reports' stamps tell when they were made, and the last of them.</summary>
    private static (bool Believed, double Last) ReadStamps(ReadOnlySpan<(double At, Vector2 Position)> reports, double now)
    {
        var (first, last) = (double.NaN, double.NaN);
        foreach (var (at, _) in reports)
        {
            if (!double.IsFinite(at)) continue;
            if (double.IsNaN(first)) first = at;
            last = at;
        }

        return (double.IsFinite(first) && !(last - first < ReadStampWindow && now - last < ReadStampWindow), last);
    }

    /// <summary>
    /// Counts the reports that frames bring against the time between them: between their last stamps where those are
    /// believed, and else between the frames that read them, which over many frames tells the cadence just as well.
    /// </summary>
    private void LearnCadence(int count, double arrival, double frame)
    {
        var gap = arrival - lastArrival;
        lastArrival = arrival;
        // Stamps that go back in time, or a first report, tell nothing either.
        if (!(gap > 0 && gap <= Math.Max(StillGap, 1.5 * frame))) return;

        arrivals[nextArrival] = (gap, count);
        nextArrival = (nextArrival + 1) % arrivals.Length;
        arrivalCount = Math.Min(arrivalCount + 1, arrivals.Length);

        var (seconds, reports) = (0.0, 0);
        for (var back = 1; back <= arrivalCount && reports < CadenceReports; back++)
        {
            var (since, brought) = arrivals[(nextArrival - back + arrivals.Length) % arrivals.Length];
            (seconds, reports) = (seconds + since, reports + brought);
        }

        Interval = seconds / reports;
    }

    /// <summary>Drops the points before <paramref name="cutoff"/>, keeping the one from which the path reaches it.</summary>
    private void Forget(double cutoff)
    {
        var stale = 0;
        while (stale + 1 < points.Count && points[stale + 1].At <= cutoff) stale++;
        if (stale > 0) points.RemoveRange(0, stale);
    }
}
