namespace Quarn.Engine;

/// <summary>
/// The clocks, in seconds since the engine started. All but <see cref="Real"/> hold still within a frame.
/// </summary>
public static class Time
{
    /// <summary>The length of a physics step. The toy needs this many to swing true.</summary>
    public const float FixedDelta = 1f / StepsPerSecond;

    private const int StepsPerSecond = 240;

    /// <summary>
    /// The physics clock goes on by the exact step, not by <see cref="FixedDelta"/>: that float is longer by some 2e-10 s,
    /// and added up over three minutes of steps it puts the physics clock ahead of the frames' by more than the
    /// tolerance. From then on each frame would leave its last step to the next, and every step would stand for a moment
    /// a step earlier than the frame's pointer reports.
    /// </summary>
    private const double Step = 1.0 / StepsPerSecond;

    /// <summary>A longer stall counts as this much, so that it is not replayed.</summary>
    private const double LongestFrame = 0.1;

    /// <summary>Keeps rounding from costing a frame its last step when the frame is a whole number of steps.</summary>
    private const double StepTolerance = 1e-5;

    private static double start, unscaled, scaled, physics;

    /// <summary>The speed of game time; 0 stops it, and physics with it.</summary>
    public static float Scale { get; set; } = 1;

    public static float Scaled => (float)scaled;
    public static float Unscaled => (float)unscaled;
    public static float Real => (float)(GameLoop.Platform.Seconds - start);
    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }
    public static long FrameCount { get; private set; }

    internal static bool IsInPhysicsStep { get; private set; }

    /// <summary>
    /// The game time that physics has not covered yet: less than one step, once the frame's steps are done.
    /// </summary>
    internal static float PhysicsLag => (float)Math.Max(0, scaled - physics);

    public static float GetTime(bool ignoreTimeScale) => ignoreTimeScale ? Unscaled : Scaled;

    public static float GetDelta(bool ignoreTimeScale) => ignoreTimeScale ? UnscaledDelta : Delta;

    internal static void Start(double now) => start = now;

    internal static void BeginFrame(double now)
    {
        // A clock that went back counts as no time passed, not as time run backwards.
        var elapsed = Math.Clamp(now - start - unscaled, 0, LongestFrame);
        unscaled = now - start;
        scaled += elapsed * Scale;
        (UnscaledDelta, Delta) = ((float)elapsed, (float)(elapsed * Scale));
        FrameCount++;
    }

    internal static bool BeginPhysicsStep()
    {
        IsInPhysicsStep = physics + Step <= scaled + StepTolerance;
        if (IsInPhysicsStep) physics += Step;
        return IsInPhysicsStep;
    }
}
