namespace Quarn.Engine;

/// <summary>The primary pointer, the keyboard and the accelerometer, as of this frame.</summary>
public static class Input
{
    private static readonly Queue<PlatformEvent> waiting = [];
    private static readonly List<Key> pressedKeys = [];

    /// <summary>Where the pointer went during this frame, and when, in the order that it went there.</summary>
    private static readonly List<(double At, Vector2 Position)> path = [];

    /// <summary>The longest that a mouse may leave between reports and still be followed past its last one.</summary>
    private const double MostReportGap = 0.01;

    /// <summary>The share of a frame over which its moves must be spread for their times to be believed.</summary>
    private const double TimedSpread = 0.25;

    private static Vector2 previous, current;
    private static double previousAt, currentAt;

    /// <summary>
    /// In screen units. Within a physics step it is where the pointer was at that step's time, along the path that it
    /// took since the last frame: a hand that jumps once a frame would jerk whatever it drags, and the slower the
    /// frames, the harder.
    /// </summary>
    public static Vector2 PointerPosition => Time.IsInPhysicsStep && Time.Delta > 0
        ? PointerAt(currentAt - Maths.Clamp01(Time.PhysicsLag / Time.Delta) * (currentAt - previousAt))
        : current;

    public static bool IsPointerHeld { get; private set; }
    public static bool PointerWentDown { get; private set; }
    public static bool PointerWentUp { get; private set; }

    /// <summary>The right mouse button was pressed this frame.</summary>
    public static bool SecondaryPointerWentDown { get; private set; }

    /// <summary>The device's tilt in g, or zero without a sensor.</summary>
    public static Vector3 Acceleration => GameLoop.Platform.Acceleration;

    /// <summary>Notches that the wheel turned; y is positive away from the player.</summary>
    internal static Vector2 Wheel { get; private set; }

    internal static string TypedText { get; private set; } = "";

    public static bool WasKeyPressed(Key key) => pressedKeys.Contains(key);

    internal static void Receive(PlatformEvent platformEvent) => waiting.Enqueue(platformEvent);

    /// <param name="now">On the platform's clock, by which the moves are timed.</param>
    internal static void BeginFrame(double now)
    {
        // The path goes on from where the last frame's steps left it.
        (previous, previousAt, currentAt) = (PointerAt(currentAt), currentAt, now);
        path.Clear();
        (PointerWentDown, PointerWentUp, Wheel, TypedText) = (false, false, default, "");
        SecondaryPointerWentDown = false;
        pressedKeys.Clear();
        while (waiting.TryPeek(out var next) && FitsThisFrame(next)) Apply(waiting.Dequeue());
        TimeTheMoves();
    }

    private static void MoveTo(PlatformEvent next)
    {
        current = next.Position;
        path.Add((next.At, current));
    }

    /// <summary>
    /// A move that waited for this frame is taken as of its start, and one that the platform could not time as of the
    /// move before it, or of now if it is the only one. Moves that the platform stamped all at once as it read them are
    /// taken as evenly spread over the frame, the last as of now: piled up at one instant, they would jerk whatever the
    /// pointer drags once a frame.
    /// </summary>
    private static void TimeTheMoves()
    {
        var (first, last) = (double.NaN, double.NaN);
        foreach (var (at, _) in path)
        {
            if (double.IsNaN(at)) continue;
            if (double.IsNaN(first)) first = at;
            last = at;
        }

        var frame = currentAt - previousAt;
        var isTimed = path.Count == 1 || last - first >= TimedSpread * frame;
        var before = previousAt;
        for (var i = 0; i < path.Count; i++)
        {
            var (at, position) = path[i];
            if (!isTimed) at = previousAt + (i + 1) * frame / path.Count;
            else if (double.IsNaN(at)) at = path.Count == 1 ? currentAt : before;
            path[i] = (before = Math.Clamp(at, before, currentAt), position);
        }
    }

    /// <summary>
    /// Along the path, straight from one move to the next. Past the last move it goes on as it went, for as long as a
    /// mouse takes to report again: a mouse reports just before a frame as often as just after it, and to stand still
    /// meanwhile would jolt what the pointer drags.
    /// </summary>
    private static Vector2 PointerAt(double at)
    {
        var (fromAt, from) = (previousAt, previous);
        foreach (var (toAt, to) in path)
        {
            var share = toAt > fromAt ? (float)((at - fromAt) / (toAt - fromAt)) : 1;
            if (at <= toAt) return Vector2.Lerp(from, to, share);
            (fromAt, from) = (toAt, to);
        }

        // A pointer that has not moved since the last frame comes to rest where it is, from where the steps left it.
        if (path.Count == 0)
        {
            return currentAt > previousAt
                ? Vector2.Lerp(previous, current, (float)((at - previousAt) / (currentAt - previousAt)))
                : current;
        }

        var (lastAt, last) = path[^1];
        var (beforeAt, before) = path.Count > 1 ? path[^2] : (previousAt, previous);
        if (lastAt <= beforeAt) return current;
        var ahead = Math.Min(at - lastAt, Math.Min(lastAt - beforeAt, MostReportGap));
        return last + (last - before) * (float)(ahead / (lastAt - beforeAt));
    }

    /// <summary>
    /// What follows a press, a release or a key waits for the next frame, so that each is seen where and in the order
    /// it happened however slow the frame. Only a tap may begin and end in one.
    /// </summary>
    private static bool FitsThisFrame(PlatformEvent next) =>
        pressedKeys.Count == 0 && !PointerWentUp && (!PointerWentDown || next.Kind == PlatformEventKind.PointerUp);

    private static void Apply(PlatformEvent next)
    {
        switch (next.Kind)
        {
            case PlatformEventKind.PointerMoved:
                MoveTo(next);
                break;
            case PlatformEventKind.PointerDown when !IsPointerHeld:
                previous = current = next.Position;
                path.Clear();
                IsPointerHeld = PointerWentDown = true;
                break;
            case PlatformEventKind.PointerUp when IsPointerHeld:
                if (!PointerWentDown) MoveTo(next);
                (IsPointerHeld, PointerWentUp) = (false, true);
                break;
            case PlatformEventKind.SecondaryPointerDown:
                SecondaryPointerWentDown = true;
                break;
            case PlatformEventKind.Wheel:
                Wheel += next.Position;
                break;
            case PlatformEventKind.KeyDown:
                pressedKeys.Add(next.Key);
                break;
            case PlatformEventKind.Text:
                TypedText += next.Text;
                break;
        }
    }
}
