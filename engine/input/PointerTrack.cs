namespace Quarn.Engine;

/// <summary>
/// The path of a held pointer, rebuilt from its reports for whatever it drags, and played back a little behind the
/// newest report at a pace that slows and catches up where a fixed delay would stop dead and leap. Real pointers report unevenly: a touchpad at uneven
/// intervals, a wireless mouse losing reports and handing over several at once, a busy system giving a frame's moves no
/// times at all. A path read at a fixed delay would stop at a late report and leap when it came, and the toy's cords turn
/// such jerks into a rattle; so the playback brakes as it nears the newest report and catches up gently after.
/// </summary>
internal sealed class PointerTrack
{
    /// <summary>An ordinary mouse's cadence, assumed until the pointer has shown its own.</summary>
    private const double AssumedInterval = 1.0 / 125;

    /// <summary>
    /// How many report intervals behind the newest the playback aims to be: one, so that a report lies ahead of it until
    /// the next comes, and half again for reports that come unevenly or late.
    /// </summary>
    private const double DelayInIntervals = 1.5;

    /// <summary>
    /// The longest delay aimed at, for slow pointers: a hand feels a lag much beyond it, and the braking below keeps the
    /// handle from stopping dead when a report is later still.
    /// </summary>
    private const double MostDelay = 0.025;

    /// <summary>
    /// How hard the playback may slow down, in its pace a second: as it nears the newest report it brakes at this rate at
    /// most, so that a late report slows the handle over several physics steps instead of stopping it in one. Harder
    /// braking jerks the handle at the speed of a full swing; softer needs a longer delay to brake in.
    /// </summary>
    private const double Brake = 60;

    /// <summary>
    /// A fast pointer's delay is too short to brake in at <see cref="Brake"/>; it brakes harder, so that at its own pace it
    /// only begins to slow within this share of the slack that its delay leaves beyond its interval, and an on-time report
    /// never slows it.
    /// </summary>
    private const double BrakeRoom = 0.5;

    /// <summary>The least slack that the braking is made hard enough for: a delay shorter than this stops dead.</summary>
    private const double LeastSlack = 0.002;

    /// <summary>How fast the playback may speed up again, in its pace a second, for the same reason.</summary>
    private const double RateSlew = 60;

    /// <summary>How long the playback takes to make up most of a lag: soon, but without a rush that a hand would feel.</summary>
    private const double CatchUpTime = 0.1;

    /// <summary>The fastest the playback runs while it catches up, as a share of the pointer's own pace.</summary>
    private const double MostRate = 1.5;

    /// <summary>
    /// Where the reports' times were only guessed, the handle's way goes through two smoothing stages, each of this share
    /// of the report interval and at most <see cref="MostSmoothTime"/>: long enough to even out a cadence that the guess
    /// took as even, short enough to add little lag. Reports with their own times need none, and get none, for a hand
    /// feels every millisecond of lag in a quick shake.
    /// </summary>
    private const double SmoothShare = 0.25;

    private const double MostSmoothTime = 0.003;

    /// <summary>
    /// How fast the smoothing comes and goes, in seconds a second: the lag that it adds has to be made up slowly, for a
    /// smoothing that ended at once would leap by it.
    /// </summary>
    private const double SmoothSlew = 0.03;

    /// <summary>How old the newest report is, on average, when a frame reads it, as a share of its interval or frame.</summary>
    private const double FreshAge = 0.5;

    /// <summary>
    /// A stride at least this many times the usual one was made over as many intervals, rounded, where reports were lost
    /// between; shorter ones, as a hand speeds up or slows down, took one.
    /// </summary>
    private const double Quantised = 1.75;

    /// <summary>
    /// The last of a frame's untimed reports was made at most this many intervals before the frame read it, as the
    /// pointer reports on; a little more than one, for intervals that vary and a report now and then lost. It keeps the
    /// times that strides give from drifting away from when the reports came.
    /// </summary>
    private const double LatestAge = 1.5;

    /// <summary>The most intervals that one stride is taken to have lasted, however far it went.</summary>
    private const double MostStretch = 3;

    /// <summary>
    /// The strides tell the time only while the pointer's pace is steady: while the usual stride is at least this share of
    /// the longest of the last few, and not near a turn.
    /// </summary>
    private const double Steady = 0.5;

    /// <summary>
    /// How much later than its strides say a stamped report may be taken as made, in intervals: enough for a touchpad's
    /// uneven cadence, and less than a report held back in a bunch.
    /// </summary>
    private const double StampSlack = 0.5;

    /// <summary>How many strides tell the pointer's usual one.</summary>
    private const int Strides = 8;

    /// <summary>Strides shorter than this, in screen units, are a pointer at rest or turning, and tell nothing of time.</summary>
    private const float LeastStride = 0.5f;

    /// <summary>The playback is advanced in pieces no longer than this, for its braking to be followed closely.</summary>
    private const double Piece = 0.001;

    /// <summary>A pointer silent for this many of its intervals, and for <see cref="StillGap"/>, had come to rest.</summary>
    private const double RestIntervals = 4;

    /// <summary>
    /// A pointer silent for longer, and for longer than a frame and a half, is still, and its silence tells nothing of
    /// its cadence.
    /// </summary>
    private const double StillGap = 0.05;

    /// <summary>The cadence is the mean interval over about this many reports, which evens out the frames' grain.</summary>
    private const int CadenceReports = 64;

    /// <summary>
    /// Over this long, the cadence is the pointer's own lately, which tells soon where it has changed, as where a mouse is
    /// put down for the touchpad.
    /// </summary>
    private const double CadenceSeconds = 0.15;

    /// <summary>A cadence lately this many times longer or shorter than the one over more reports has changed.</summary>
    private const double ChangedCadence = 1.6;

    /// <summary>How fast the aimed delay may change, in seconds a second, as the cadence is learnt.</summary>
    private const double DelaySlew = 0.1;

    /// <summary>How much path is kept behind the playback: beyond the longest stall that is caught up.</summary>
    private const double KeptSeconds = 0.5;

    private readonly List<(double At, Vector2 Position)> points = [];

    /// <summary>For each recent frame that brought reports: how long since the one before that did, and how many.</summary>
    private readonly (double Gap, int Count)[] arrivals = new (double, int)[CadenceReports];

    /// <summary>The pointer's last few strides, the way it went from one report to the next.</summary>
    private readonly float[] strides = new float[Strides];

    /// <summary>For the run of reports being timed: how long each took to make.</summary>
    private readonly List<double> strideSpans = [];

    private int arrivalCount, nextArrival, nextStride;
    private bool isFresh, isGuessed;
    private double lastArrival = double.NaN;

    /// <summary>The playback: where on the path's clock it is, how fast it goes, and the clocks of its last read.</summary>
    private double playedAt, rate, readNow = double.NaN, readClock, smoothTime;

    private Vector2 smoothed, smoothedTwice;

    /// <summary>The mean time between the pointer's reports while it moves.</summary>
    public double Interval { get; private set; } = AssumedInterval;

    /// <summary>How far behind the newest report the playback aims to be.</summary>
    public double Delay { get; private set; } = DelayInIntervals * AssumedInterval;

    /// <summary>Where the path begins anew: a press lands at once.</summary>
    public void Restart(double at, Vector2 position)
    {
        isFresh = true;
        points.Clear();
        points.Add((at, position));
        (playedAt, rate, readNow) = (at, 1, double.NaN);
        (smoothed, smoothedTwice) = (position, position);
    }

    /// <summary>
    /// Adds the reports that a frame brought, read at <paramref name="now"/>, after the frame before read at
    /// <paramref name="before"/>. Each is taken at its stamp where it has one; reports without one, or several that share
    /// one stamp, are timed from the pointer's cadence and strides.
    /// </summary>
    public void Add(ReadOnlySpan<(double At, Vector2 Position)> reports, double before, double now)
    {
        if (now < before)
        {
            // The platform's clock went back: the path and its playback go back with it, as if no time had passed.
            Shift(now - before);
            before = now;
        }

        var wanted = Math.Min(DelayInIntervals * Interval, MostDelay);
        Delay += Math.Clamp(wanted - Delay, -DelaySlew * (now - before), DelaySlew * (now - before));
        if (reports.IsEmpty || points.Count == 0) return;
        var lastStamp = double.NaN;
        foreach (var (at, _) in reports) lastStamp = double.IsFinite(at) ? at : lastStamp;
        LearnCadence(reports.Length, double.IsFinite(lastStamp) ? lastStamp : now, now - before);

        var (lastAt, lastPosition) = points[^1];
        var (restedAt, restedPosition) = (lastAt, lastPosition);
        var setsOff = isFresh || lastAt + RestIntervals * Interval < before;
        isFresh = false;
        var first = points.Count;
        for (var i = 0; i < reports.Length;)
        {
            // A run of reports that share one stamp, or that have none.
            var at = reports[i].At;
            var count = 1;
            while (i + count < reports.Length && SameStamp(reports[i + count].At, at)) count++;
            var run = reports.Slice(i, count);
            i += count;

            var (spans, areKnown) = Spans(lastPosition, run);
            isGuessed = !double.IsFinite(at) || count > 1;
            double end;
            if (double.IsFinite(at))
            {
                end = Between(at, lastAt, now);
                // A stamp tells when a report reached the system, and one held back reaches it late; where the strides
                // say it was made sooner, it was, even before the frame before was read, unless the pointer had been at
                // rest. Several under one stamp all came by then, and their strides say when.
                var slack = count > 1 ? 0 : StampSlack * Interval;
                if (areKnown && !(setsOff && points.Count == first) && end - lastAt < Math.Max(StillGap, RestIntervals * Interval))
                    end = Between(lastAt + spans + slack, lastAt, end);
            }
            else
            {
                // The frame bounds when the last was made, and the strides tell how long after the one before.
                var bound = i < reports.Length && double.IsFinite(reports[i].At) ? Between(reports[i].At, lastAt, now) : now;
                var anchor = bound - FreshAge * Math.Min(Interval, now - before);
                // The last of them, at least, was made after the frame before was read, and, as the pointer reports on,
                // within about an interval of this frame's read.
                var earliest = Math.Min(Math.Max(Math.Max(lastAt, before), bound - (LatestAge * Interval)), bound);
                end = Between(setsOff ? anchor : lastAt + spans, earliest, bound);
            }

            TimeRun(run, lastAt, end, spans);
            (lastAt, lastPosition) = points[^1];
        }

        // A pointer that had come to rest set off one interval before its first new report, not when it stopped.
        var restedUntil = points[first].At - Interval;
        if (restedUntil - restedAt > Math.Max(StillGap, RestIntervals * Interval))
        {
            points.Insert(first, (restedUntil, restedPosition));
            if (playedAt >= restedAt) (playedAt, rate) = (Math.Max(playedAt, Math.Min(restedUntil, now - Delay)), 1);
        }

        Forget(Math.Min(playedAt, now) - KeptSeconds);
    }

    /// <summary>
    /// Where the playback has got to at <paramref name="now"/> on the platform's clock, which is <paramref name="clock"/>
    /// on the game's: the game's clock passes over a long stall, and the playback then follows the path at its own pace,
    /// falling behind, instead of replaying the stall faster.
    /// </summary>
    public Vector2 At(double now, double clock, Vector2 fallback)
    {
        if (points.Count == 0) return fallback;
        if (double.IsNaN(readNow)) (readNow, readClock) = (now, clock);
        var elapsed = clock - readClock;
        if (elapsed > 0 && now >= readNow)
        {
            var pieces = (int)Math.Ceiling(elapsed / Piece);
            var newest = points[^1].At;
            var dt = elapsed / pieces;
            var slack = Delay - Interval;
            var brake = Math.Max(Brake, 1 / (2 * BrakeRoom * Math.Max(slack, LeastSlack)));
            // The smoothing lags by about twice its time, which the playback makes up by running that much nearer, as far
            // as the slack of a slow pointer's delay allows: a fast one's has no room for it.
            var lead = Math.Min(2 * smoothTime, Math.Max(0, slack - LeastSlack));
            var smoothing = isGuessed ? Math.Min(SmoothShare * Interval, MostSmoothTime) : 0;
            for (var piece = 1; piece <= pieces; piece++)
            {
                var aimedAt = readNow + (now - readNow) * piece / pieces - Delay + lead;
                var headroom = Math.Max(0, newest - playedAt);
                var wanted = Math.Clamp(1 + (aimedAt - playedAt) / CatchUpTime, 0, MostRate);
                rate = Math.Min(Math.Min(rate + RateSlew * dt, wanted), Math.Sqrt(2 * brake * headroom));
                playedAt = Math.Min(newest, playedAt + rate * dt);
                smoothTime += Math.Clamp(smoothing - smoothTime, -SmoothSlew * dt, SmoothSlew * dt);
                var blend = smoothTime > 0 ? (float)(1 - Math.Exp(-dt / smoothTime)) : 1;
                smoothed = Vector2.Lerp(smoothed, PathAt(playedAt), blend);
                smoothedTwice = Vector2.Lerp(smoothedTwice, smoothed, blend);
            }

            (readNow, readClock) = (now, clock);
        }

        return smoothedTwice;
    }

    /// <summary>The value within the bounds, or the least bound where they cross, as they may when the clock goes back.</summary>
    private static double Between(double value, double least, double most) => Math.Max(least, Math.Min(value, most));

    private void Shift(double by)
    {
        for (var i = 0; i < points.Count; i++) points[i] = (points[i].At + by, points[i].Position);
        (playedAt, readNow, lastArrival) = (playedAt + by, readNow + by, lastArrival + by);
    }

    private static bool SameStamp(double a, double b) => a == b || (double.IsNaN(a) && double.IsNaN(b));

    /// <summary>
    /// How long a run of reports took, in seconds, each interval kept in <see cref="strideSpans"/>: the cadence,
    /// stretched by how much further than usual the pointer went in it, so that a lost report counts twice and a
    /// hurried one less.
    /// </summary>
    private (double Spans, bool AreKnown) Spans(Vector2 from, ReadOnlySpan<(double At, Vector2 Position)> run)
    {
        strideSpans.Clear();
        var (spans, areKnown) = (0.0, true);
        foreach (var (_, position) in run)
        {
            var stride = Vector2.Distance(from, position);
            var (stretch, isKnown) = Stretch(stride);
            areKnown &= isKnown;
            strideSpans.Add(Interval * stretch);
            spans += strideSpans[^1];
            strides[nextStride] = stride;
            nextStride = (nextStride + 1) % Strides;
            from = position;
        }

        return (spans, areKnown);
    }

    /// <summary>
    /// How many of its intervals the pointer took for a stride: one, or as many as a stride that went as far as two or
    /// three of the ones before it took, where a report or two were lost. Near a turn the strides shrink and grow too
    /// fast to tell, and a stride there counts as one; nor can a stride far beyond the usual, as where the pointer slows
    /// its reports, be told, and it is said so.
    /// </summary>
    private (double Stretch, bool IsKnown) Stretch(float stride)
    {
        var (last, beforeLast, longest) = (strides[(nextStride + Strides - 1) % Strides], strides[(nextStride + Strides - 2) % Strides], 0f);
        foreach (var recent in strides) longest = Math.Max(longest, recent);
        var usual = (last + beforeLast) / 2;
        if (!(usual > LeastStride && usual >= Steady * longest)) return (1, false);
        var ratio = stride / usual;
        return ratio < Quantised ? (1, true) : (Math.Min(Math.Round(ratio), MostStretch), ratio < MostStretch + 0.5);
    }

    /// <summary>
    /// Times a run of reports whose last was made at <paramref name="end"/>, spread back from it as their strides took,
    /// and never before the point that came before.
    /// </summary>
    private void TimeRun(ReadOnlySpan<(double At, Vector2 Position)> run, double after, double end, double spans)
    {
        var span = Math.Min(spans, end - after);
        var walked = 0.0;
        for (var j = 0; j < run.Length; j++)
        {
            walked += strideSpans[j];
            points.Add((Math.Max(after, end - span + span * walked / spans), run[j].Position));
        }
    }

    private Vector2 PathAt(double at)
    {
        var i = points.Count - 1;
        if (at >= points[i].At) return points[i].Position;
        while (i > 0 && points[i - 1].At > at) i--;
        if (i == 0) return points[0].Position;

        var (fromAt, from) = points[i - 1];
        var (toAt, to) = points[i];
        return toAt > fromAt ? Vector2.Lerp(from, to, (float)((at - fromAt) / (toAt - fromAt))) : to;
    }

    /// <summary>
    /// Counts the reports that frames bring against the time between them: between their last stamps where they have
    /// them, and else between the frames that read them, which over many frames tells the cadence just as well.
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

        var (seconds, reports, lately) = (0.0, 0, double.NaN);
        for (var back = 1; back <= arrivalCount && reports < CadenceReports; back++)
        {
            var (since, brought) = arrivals[(nextArrival - back + arrivals.Length) % arrivals.Length];
            (seconds, reports) = (seconds + since, reports + brought);
            if (seconds >= CadenceSeconds && double.IsNaN(lately)) lately = seconds / reports;
        }

        // A pointer whose cadence has changed by far more than the frames' grain could make it seem is learnt from its
        // last few reports alone.
        Interval = seconds / reports;
        if (lately > ChangedCadence * Interval || lately * ChangedCadence < Interval) Interval = lately;
    }

    /// <summary>Drops the points before <paramref name="cutoff"/>, keeping the one from which the path reaches it.</summary>
    private void Forget(double cutoff)
    {
        var stale = 0;
        while (stale + 1 < points.Count && points[stale + 1].At <= cutoff) stale++;
        if (stale > 0) points.RemoveRange(0, stale);
    }
}
