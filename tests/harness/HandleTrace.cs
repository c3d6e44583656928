namespace Tests;

/// <summary>
/// Follows where the toy's controller moves the handle at each physics step while the pointer is held, and measures how
/// smoothly that goes and how far it lags behind the hand: from <paramref name="from"/> on, on the platform's clock.
/// </summary>
public sealed class HandleTrace(HandPath hand, double from) : NodalBehaviour
{
    /// <summary>
    /// How far along the hand's path, back or ahead, the handle's target is looked for: beyond any lag worth measuring,
    /// and short of half a beat of the quickest full swing, after which the hand passes the same points the other way.
    /// </summary>
    public const double LongestDelay = 0.15;

    private Vector2 last, beforeLast;
    private int steady, known;
    private double lastFrameAt = double.NaN, delays;

    /// <summary>
    /// In screen units: the most that the handle's move changed from one step to the next, the second difference of the
    /// positions that it was moved to. A smooth drag changes it a little each step; a stop and a leap, by the leap.
    /// </summary>
    public float LargestMoveChange { get; private set; }

    /// <summary>
    /// In seconds: at each step, how long before the step's moment the hand was nearest to where the handle is moved,
    /// on average and at most; less than 0 where the handle runs ahead of the hand.
    /// </summary>
    public double MeanDelay => steady > 0 ? delays / steady : double.NaN;

    /// <inheritdoc cref="MeanDelay"/>
    public double LargestDelay { get; private set; } = double.NaN;

    protected override void OnPhysicsStep()
    {
        if (!Input.IsPointerHeld || double.IsNaN(lastFrameAt))
        {
            known = 0;
            return;
        }

        // The handle's target is read where the toy's controller reads it, at the moment that the step stands for: the
        // frame's span on the platform's clock laid evenly over the game time that its steps cover, up to the frame's
        // read. A frame whose game time is cut short thus still ends at the pointer's true time.
        var now = GameLoop.Platform.Seconds;
        var at = Time.Delta > 0 ? now - (Maths.Clamp01(Time.PhysicsLag / Time.Delta) * (now - lastFrameAt)) : now;
        var target = Input.TrackedPointerPosition;
        if (at >= from)
        {
            if (known >= 2) LargestMoveChange = Math.Max(LargestMoveChange, (target - (2 * last) + beforeLast).Length());
            var delay = hand.Delay(target, at, LongestDelay);
            if (double.IsFinite(delay))
                (delays, steady, LargestDelay) = (delays + delay, steady + 1, steady > 0 ? Math.Max(LargestDelay, delay) : delay);
        }

        (beforeLast, last, known) = (last, target, known + 1);
    }

    protected override void OnFrame() => lastFrameAt = GameLoop.Platform.Seconds;
}
