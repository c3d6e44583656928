namespace Quarn.Engine;

/// <summary>
/// The path of a held pointer, rebuilt from its reports for whatever it drags, and played back a little behind the
/// newest report. Real pointers report unevenly: a touchpad at uneven intervals, a wireless mouse losing reports and
/// handing over several at once, a busy system giving a frame's moves no times at all. A path read at a fixed delay
/// would stop at a late report and leap when it came, and the toy's cords turn such jerks into a rattle; so where a
/// report is late the handle leans on past the newest as the pointer went, makes up gently where the late reports show
/// it elsewhere, and the playback catches up gently after a stall. What is left of a stop and a leap, the handle takes
/// up no more sharply than the hand has lately turned.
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
    /// The longest delay aimed at, for slow pointers: a hand feels a lag much beyond it, and the lean past the newest
    /// report keeps the handle from stopping dead when a report is later still.
    /// </summary>
    private const double MostDelay = 0.025;

    /// <summary>
    /// How fast the playback may speed up, in its pace a second, when it catches up after a stall: over several physics
    /// steps, for a leap in pace jerks the handle.
    /// </summary>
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
    /// Where the guessed times show themselves uneven, as the strides of a touchpad's or a busy system's untimed moves
    /// do, the smoothing grows to this share of the interval, at most <see cref="MostUnevenSmoothTime"/>: the handle's
    /// way then wavers with every report, and the cords turn that into a rattle. Over nearly an interval it evens out,
    /// and a little short of one it keeps an ordinary mouse's lag within two and a half of its intervals; its lag is
    /// made up out of the delay, as the handle leans on past a report that is late.
    /// </summary>
    private const double UnevenSmoothShare = 0.9;

    private const double MostUnevenSmoothTime = 0.01;

    /// <summary>
    /// How uneven the guessed times are is told by the third difference of the reported points, as a share of a stride:
    /// a smooth hand's is small, and one whose reports come at intervals the cadence misplaces has one of a third to
    /// two thirds. Up to <see cref="EvenTiming"/> the times are taken as even, from there on a further
    /// <see cref="UnevenTiming"/> smooths in full.
    /// </summary>
    private const double EvenTiming = 0.1, UnevenTiming = 0.2;

    /// <summary>
    /// A hand's own turns raise the third difference too, by the square of the turns it makes in a report interval: a
    /// quick shake at a slow pointer's pace as much as uneven reports at a fast one's. This many radians a second are the
    /// quickest shakes taken for turns of the hand, not for uneven times.
    /// </summary>
    private const double HandTurns = 25;

    /// <summary>The third differences of strides shorter than this, in screen units, are too small to tell by.</summary>
    private const float LeastTellingStride = 4;

    /// <summary>How many reports the unevenness is averaged over.</summary>
    private const double UnevenReports = 16;

    /// <summary>
    /// Where the playback runs nearer to make up the smoothing's lag, it keeps this many intervals behind the newest
    /// report on average, and leans past it where a report is late.
    /// </summary>
    private const double LeadRoom = 0.25;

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
    /// An untimed report that came an interval after the one before took as much longer or shorter than the interval as
    /// its stride went further or less far than the last two, up to this share of it: a touchpad's intervals vary as
    /// much, while a hand's pace barely changes over two strides. Timed so, the path's pace goes on as the hand's did,
    /// where timing every report an interval apart would make it speed up and slow down with each report.
    /// </summary>
    private const double UntimedSway = 0.3;

    /// <summary>
    /// A fast pointer's untimed reports, each put an interval after the one before, stray from when they came by as much
    /// as its intervals vary, further with every report, while the frame that reads them tells when the last came to
    /// within an interval. Where the guessed times show themselves uneven, the last of a frame's is put this share of the
    /// way from where the intervals bring it to where the frame does, and the frame's reports share out the time since
    /// the one before by their strides.
    /// </summary>
    private const double FramePull = 0.5;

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

    /// <summary>
    /// The playback is advanced in pieces no longer than this, for its catching up and the mend to be followed closely.
    /// </summary>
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

    /// <summary>
    /// Past the newest report the handle leans on in the way the pointer last went, easing off over this long, so that
    /// a report that is late or held back does not stop it dead; a pointer that has stopped has slowed already, and the
    /// handle runs on little beyond it.
    /// </summary>
    private const double LeanTime = 0.03;

    /// <summary>
    /// How far past the newest report the lean holds before it eases back to it, and how long that takes: beyond the
    /// longest that a few held reports keep the pointer silent, the pointer has stopped.
    /// </summary>
    private const double LeanHold = 0.05, LeanReturn = 0.05;

    /// <summary>
    /// Where late reports show the pointer elsewhere than the lean guessed, the handle makes it up over about this long,
    /// and with reports that carry stamps it takes up the pointer's pace over as long too, instead of at once, for a leap
    /// in pace is a jerk. Where the moves came with no times at all their pace is not to be trusted, and only the way is
    /// made up.
    /// </summary>
    private const double MendTime = 0.03;

    /// <summary>
    /// A stride between points this many intervals apart or more, where reports were lost or held back, is drawn as a
    /// curve instead of straight.
    /// </summary>
    private const double LongSpan = 1.5;

    /// <summary>How much path is kept behind the playback: beyond the longest stall that is caught up.</summary>
    private const double KeptSeconds = 0.5;

    private readonly List<(double At, Vector2 Position)> points = [];

    /// <summary>For each recent frame that brought reports: how long since the one before that did, and how many.</summary>
    private readonly (double Gap, int Count)[] arrivals = new (double, int)[CadenceReports];

    /// <summary>
    /// The pointer's last few strides, the way it went from one report to the next: over one interval, where a stamped
    /// stride was taken to span several, so that a lost report does not make the next stride look short.
    /// </summary>
    private readonly float[] strides = new float[Strides];

    /// <summary>For the run of reports being timed: how long each took to make.</summary>
    private readonly List<double> strideSpans = [];

    private int arrivalCount, nextArrival, nextStride;
    private bool isFresh, isGuessed, isUntimed;

    /// <summary>The last three reported points, and how many reports have come since a lost one or a press.</summary>
    private readonly Vector2[] recent = new Vector2[3];

    private int unstretched;

    /// <summary>The third difference of the reported points lately, and their strides, on average.</summary>
    private double thirdDifference, strideLength;
    private double lastArrival = double.NaN;

    /// <summary>The playback: where on the path's clock it is, how fast it goes, and the clocks of its last read.</summary>
    private double playedAt, rate, readNow = double.NaN, readClock, smoothTime;

    private Vector2 smoothed, smoothedTwice, held;

    /// <summary>What the handle follows the path with, so that a stop and a leap left in it do not jerk the handle.</summary>
    private readonly TurnLimiter limiter = new();

    /// <summary>
    /// The way the pointer went last, a second, and what the handle still has to make up where the lean was wrong, and
    /// how fast.
    /// </summary>
    private Vector2 lean, mend, mendRate;

    /// <summary>The mean time between the pointer's reports while it moves.</summary>
    public double Interval { get; private set; } = AssumedInterval;

    /// <summary>
    /// Whether the pointer reports more slowly than the longest smoothing lasts: its untimed reports are then timed one by
    /// one by their strides, a faster pointer's a frame's at a time.
    /// </summary>
    private bool IsSlow => Interval > MostUnevenSmoothTime;

    /// <summary>How long a pointer has been silent, at least, when it has come to rest.</summary>
    private double Rest => Math.Max(StillGap, RestIntervals * Interval);

    /// <summary>How far behind the newest report the playback aims to be.</summary>
    public double Delay { get; private set; } = DelayInIntervals * AssumedInterval;

    /// <summary>
    /// Where the path begins anew: a press lands at once, and how uneven the pointer's times are is learnt anew, for the
    /// hand may have taken up another pointer.
    /// </summary>
    public void Restart(double at, Vector2 position)
    {
        (isFresh, unstretched, thirdDifference, strideLength) = (true, 0, 0, 0);
        points.Clear();
        points.Add((at, position));
        (playedAt, rate, readNow) = (at, 1, double.NaN);
        (smoothed, smoothedTwice, held) = (position, position, position);
        limiter.Restart();
        (lean, mend, mendRate) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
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

        var (leaned, leanedRate) = (Way(playedAt), WayRate(playedAt));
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

            var (spans, longest, areKnown) = Spans(lastPosition, run);
            (isGuessed, isUntimed) = (!double.IsFinite(at) || count > 1, !double.IsFinite(at));
            double end;
            var fills = false;
            if (double.IsFinite(at))
            {
                end = Between(at, lastAt, now);
                // A stamp tells when a report reached the system, and one held back reaches it late; where the strides
                // say that it was made sooner, even at their longest, it was, even before the frame before was read,
                // unless the pointer had been at rest. Several under one stamp were held back and handed over together:
                // the pointer went on reporting at its cadence after the one before, so they are timed on from that as
                // their strides say, and by the stamp at the latest. Put early, a report leaves a long stride after it
                // that the path curves through; put late, it leaves a short one that the handle would have to rush.
                var isHeld = count > 1;
                var silence = end - lastAt - (isHeld ? spans : 0);
                if ((isHeld || !(setsOff && points.Count == first)) && silence < Rest)
                {
                    if (isHeld) end = Between(lastAt + spans, lastAt, end);
                    else if (areKnown) end = Between(lastAt + longest + (StampSlack * Interval), lastAt, end);
                }
            }
            else
            {
                // The frame bounds when the last was made, and the strides tell how long after the one before.
                var bound = i < reports.Length && double.IsFinite(reports[i].At) ? Between(reports[i].At, lastAt, now) : now;
                var anchor = bound - FreshAge * Math.Min(Interval, now - before);
                // The last of them, at least, was made after the frame before was read, and, as the pointer reports on,
                // within about an interval of this frame's read.
                var earliest = Math.Min(Math.Max(Math.Max(lastAt, before), bound - (LatestAge * Interval)), bound);
                // A fast pointer's run fills the time since the report before, its last drawn towards the frame's read.
                var chained = lastAt + spans;
                fills = !setsOff && !IsSlow;
                if (fills)
                {
                    var unevenness = Unevenness();
                    chained += (anchor - chained) * FramePull * unevenness;
                    spans = ShareByStrides(run, lastPosition, spans, UntimedSway * unevenness);
                }

                end = Between(setsOff ? anchor : chained, earliest, bound);
            }

            TimeRun(run, lastAt, end, spans, fills);
            (lastAt, lastPosition) = points[^1];
        }

        // A pointer that had come to rest set off one interval before its first new report, not when it stopped.
        var restedUntil = points[first].At - Interval;
        if (restedUntil - restedAt > Rest)
        {
            points.Insert(first, (restedUntil, restedPosition));
            if (playedAt >= restedAt) (playedAt, rate) = (Math.Max(playedAt, Math.Min(restedUntil, now - Delay)), 1);
        }

        // Where the new reports show the pointer elsewhere than the handle leaned, it makes up the difference gently.
        lean = Lean();
        mend += leaned - Way(playedAt);
        if (!isUntimed) mendRate += leanedRate - WayRate(playedAt);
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
            // Where the pointer has not yet been seen going anywhere, as just after a press, there is nothing to lean on,
            // and the playback waits at the newest report.
            var leanEnd = points[^1].At + (lean == Vector2.Zero ? 0 : LeanHold + LeanReturn);
            const float Pull = (float)(1 / MendTime);
            var dt = elapsed / pieces;
            // The smoothing lags by about twice its time, which the playback makes up by running that much nearer.
            var lead = Math.Min(2 * smoothTime, Math.Max(0, Delay - (LeadRoom * Interval)));
            var smoothing = isGuessed ? SmoothingTime() : 0;
            for (var piece = 1; piece <= pieces; piece++)
            {
                var aimedAt = readNow + (now - readNow) * piece / pieces - Delay + lead;
                var wanted = Math.Clamp(1 + (aimedAt - playedAt) / CatchUpTime, 0, MostRate);
                rate = Math.Min(rate + (RateSlew * dt), wanted);
                playedAt = Math.Min(leanEnd, playedAt + rate * dt);
                // A critically damped pull: the mend and its pace both die away, with no overshoot.
                mendRate -= ((2 * Pull * mendRate) + (Pull * Pull * mend)) * (float)dt;
                mend += mendRate * (float)dt;
                smoothTime += Math.Clamp(smoothing - smoothTime, -SmoothSlew * dt, SmoothSlew * dt);
                var blend = smoothTime > 0 ? (float)(1 - Math.Exp(-dt / smoothTime)) : 1;
                smoothed = Vector2.Lerp(smoothed, Way(playedAt) + mend, blend);
                smoothedTwice = Vector2.Lerp(smoothedTwice, smoothed, blend);
            }

            (readNow, readClock) = (now, clock);
            held = limiter.Follow(clock, smoothedTwice);
        }

        return held;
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
    /// stretched by how much further than usual the pointer went in it, so that a lost report counts twice, and an
    /// untimed one that went a little further or less far took a little longer or shorter; and how long it took at most,
    /// each stride as long as it went against the usual one. An untimed stride is kept as it went, not shared out over
    /// the intervals guessed: where the intervals themselves are uneven, a wrong guess would throw the next one off too,
    /// and measured so the untimed moves are followed better.
    /// </summary>
    private (double Spans, double Longest, bool AreKnown) Spans(
        Vector2 from, ReadOnlySpan<(double At, Vector2 Position)> run)
    {
        strideSpans.Clear();
        var (spans, longest, areKnown) = (0.0, 0.0, true);
        var isStamped = double.IsFinite(run[0].At);
        var sway = IsSlow ? UntimedSway * Unevenness() : 0;
        foreach (var (_, position) in run)
        {
            var stride = Vector2.Distance(from, position);
            var (stretch, ratio, isKnown) = Stretch(stride);
            LearnUnevenness(position, stretch == 1 && isKnown);

            areKnown &= isKnown;
            var took = !isStamped && isKnown && stretch == 1
                ? Math.Clamp(ratio, 1 - sway, 1 + sway)
                : stretch;
            strideSpans.Add(Interval * took);
            spans += strideSpans[^1];
            longest += Interval * Math.Max(stretch, ratio);
            strides[nextStride] = isStamped ? stride / (float)stretch : stride;
            nextStride = (nextStride + 1) % Strides;
            from = position;
        }

        return (spans, longest, areKnown);
    }

    /// <summary>
    /// How many of its intervals the pointer took for a stride: one, or as many as a stride that went as far as two or
    /// three of the ones before it took, where a report or two were lost. Near a turn the strides shrink and grow too
    /// fast to tell, and a stride there counts as one; nor can a stride far beyond the usual, as where the pointer slows
    /// its reports, be told, and it is said so.
    /// </summary>
    private (double Stretch, double Ratio, bool IsKnown) Stretch(float stride)
    {
        var (last, beforeLast, longest) = (strides[(nextStride + Strides - 1) % Strides], strides[(nextStride + Strides - 2) % Strides], 0f);
        foreach (var recent in strides) longest = Math.Max(longest, recent);
        var usual = (last + beforeLast) / 2;
        if (!(usual > LeastStride && usual >= Steady * longest)) return (1, 1, false);
        var ratio = stride / usual;
        return ratio < Quantised
            ? (1, ratio, true)
            : (Math.Min(Math.Round(ratio), MostStretch), ratio, ratio < MostStretch + 0.5);
    }

    /// <summary>
    /// Shares out a fast pointer's run of untimed reports by how far each stride went against the run's mean, by up to
    /// <paramref name="sway"/> of an interval either way, and returns how long they took: over a frame the hand's pace
    /// barely changes, while a wireless mouse's intervals vary by as much. Where a stride is too short to tell by, as
    /// near a turn, the run keeps the shares it had.
    /// </summary>
    private double ShareByStrides(
        ReadOnlySpan<(double At, Vector2 Position)> run, Vector2 from, double spans, double sway)
    {
        if (run.Length < 2) return spans;
        var (total, shortest, previous) = (0f, float.MaxValue, from);
        foreach (var (_, position) in run)
        {
            var stride = Vector2.Distance(previous, position);
            (total, shortest, previous) = (total + stride, Math.Min(shortest, stride), position);
        }

        if (!(shortest > LeastStride)) return spans;
        var (mean, shared) = (total / run.Length, 0.0);
        previous = from;
        for (var j = 0; j < run.Length; j++)
        {
            strideSpans[j] = Interval * Math.Clamp(Vector2.Distance(previous, run[j].Position) / mean, 1 - sway, 1 + sway);
            shared += strideSpans[j];
            previous = run[j].Position;
        }

        return shared;
    }

    /// <summary>
    /// Times a run of reports whose last was made at <paramref name="end"/>, spread back from it as their strides took,
    /// and never before the point that came before; or, where it <paramref name="fills"/> the time since that point,
    /// spread over all of it.
    /// </summary>
    private void TimeRun(
        ReadOnlySpan<(double At, Vector2 Position)> run, double after, double end, double spans, bool fills)
    {
        var span = fills ? end - after : Math.Min(spans, end - after);
        var walked = 0.0;
        for (var j = 0; j < run.Length; j++)
        {
            walked += strideSpans[j];
            points.Add((Math.Max(after, end - span + (span * walked / spans)), run[j].Position));
        }
    }

    /// <summary>
    /// Learns how uneven the pointer's guessed times are from the third difference of its points, over steady runs of
    /// reports: a lost report's long stride tells nothing of it.
    /// </summary>
    private void LearnUnevenness(Vector2 position, bool isSteady)
    {
        unstretched = isSteady ? unstretched + 1 : 0;
        var third = position - (3 * recent[0]) + (3 * recent[1]) - recent[2];
        var stride = Vector2.Distance(position, recent[2]) / 3;
        if (unstretched >= recent.Length && stride > LeastTellingStride)
        {
            var share = 1 - Math.Exp(-1 / UnevenReports);
            thirdDifference += (third.Length() - thirdDifference) * share;
            strideLength += (stride - strideLength) * share;
        }

        (recent[2], recent[1], recent[0]) = (recent[1], recent[0], position);
    }

    /// <summary>
    /// How long the smoothing of a guessed path is: a little, and up to nearly an interval where the guess is uneven.
    /// </summary>
    private double SmoothingTime()
    {
        var least = Math.Min(SmoothShare * Interval, MostSmoothTime);
        return Math.Max(least, Unevenness() * Math.Min(UnevenSmoothShare * Interval, MostUnevenSmoothTime));
    }

    /// <summary>How uneven the guessed times show themselves: 0 where they are taken as even, up to 1.</summary>
    private double Unevenness()
    {
        var turns = HandTurns * Interval;
        var unevenness = strideLength > 0 ? (thirdDifference / strideLength) - (turns * turns) : 0;
        return Math.Clamp((unevenness - EvenTiming) / UnevenTiming, 0, 1);
    }

    /// <summary>How fast the handle's way goes at a moment on the path's clock, a second.</summary>
    private Vector2 WayRate(double at) => (Way(at) - Way(at - Piece)) / (float)Piece;

    /// <summary>
    /// Where the handle's way is at a moment on the path's clock: on the path through the reports, and past the newest
    /// leaning on as the pointer went, easing off, and after a while back to the newest, where a pointer that has
    /// stopped is.
    /// </summary>
    private Vector2 Way(double at)
    {
        var past = at - points[^1].At;
        if (past <= 0) return PathAt(at);
        var reach = (float)(LeanTime * (1 - Math.Exp(-past / LeanTime)));
        var back = Math.Clamp((past - LeanHold) / LeanReturn, 0, 1);
        var hold = (float)(1 - back * back * (3 - 2 * back));
        return points[^1].Position + lean * reach * hold;
    }

    /// <summary>The way the pointer went over its last interval or so, a second; nothing just after a press.</summary>
    private Vector2 Lean()
    {
        var (newestAt, newest) = points[^1];
        for (var i = points.Count - 2; i >= 1; i--)
        {
            var (at, position) = points[i];
            if (newestAt - at >= Interval) return (newest - position) / (float)(newestAt - at);
        }

        return Vector2.Zero;
    }

    private Vector2 PathAt(double at)
    {
        var i = points.Count - 1;
        if (at >= points[i].At) return points[i].Position;
        while (i > 0 && points[i - 1].At > at) i--;
        if (i == 0) return points[0].Position;

        var (fromAt, from) = points[i - 1];
        var (toAt, to) = points[i];
        var span = toAt - fromAt;
        if (!(span > 0)) return to;
        var share = (float)((at - fromAt) / span);
        // Where reports were lost or held back, the pointer did not go straight between the ones on either side: the path
        // there curves from the way it came to the way it went on, so that neither end turns the handle sharply. Across a
        // rest it stays straight, and untimed strides, whose paces are only guessed, too.
        var isGap = span >= LongSpan * Interval && span <= Rest;
        if (isUntimed || !isGap) return Vector2.Lerp(from, to, share);

        var chord = (to - from) / (float)span;
        var (into, outOf) = (i >= 2 ? Pace(i - 2, i - 1) : chord, i + 1 < points.Count ? Pace(i, i + 1) : chord);
        var (s2, s3) = (share * share, share * share * share);
        return (((2 * s3) - (3 * s2) + 1) * from) + ((s3 - (2 * s2) + share) * (float)span * into)
            + (((3 * s2) - (2 * s3)) * to) + ((s3 - s2) * (float)span * outOf);
    }

    /// <summary>How fast the pointer went from one point to another, a second.</summary>
    private Vector2 Pace(int from, int to) =>
        points[to].At > points[from].At
            ? (points[to].Position - points[from].Position) / (float)(points[to].At - points[from].At)
            : Vector2.Zero;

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
