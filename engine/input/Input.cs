using System.Runtime.InteropServices;

namespace Quarn.Engine;

/// <summary>The primary pointer, the keyboard and the accelerometer, as of this frame.</summary>
public static class Input
{
    private static readonly Queue<PlatformEvent> waiting = [];
    private static readonly List<Key> pressedKeys = [];

    /// <summary>The pointer's reports that this frame brought, in the order that they came.</summary>
    private static readonly List<(double At, Vector2 Position)> reports = [];

    private static readonly PointerTrack track = new();

    private static Vector2 current;
    private static double previousAt, currentAt, clockAtFrame;

    /// <summary>In screen units: where the pointer's newest report put it, for what is pressed, hovered or scrolled.</summary>
    public static Vector2 PointerPosition => current;

    /// <summary>
    /// In screen units: where what the pointer drags should be at this moment of the frame, or of the physics step.
    /// It follows the path through the pointer's reports at their times, a little behind the newest, leaning on past it
    /// briefly where a report is late and turning no more sharply than the hand has lately turned, so that a drag glides
    /// at any report rate and frame rate, however unevenly the reports come; a press lands at once.
    /// </summary>
    public static Vector2 TrackedPointerPosition => track.At(Now, Clock, current);

    /// <summary>How far <see cref="TrackedPointerPosition"/> is read behind the pointer's newest report, in seconds.</summary>
    internal static double TrackDelay => track.Delay;

    /// <summary>On the platform's clock: the frame's time, or within a physics step that step's.</summary>
    private static double Now => currentAt - StepShare * (currentAt - previousAt);

    /// <summary>
    /// The same moment on a clock that runs with the game's and passes over a long stall as the game does, unscaled.
    /// </summary>
    private static double Clock => clockAtFrame - StepShare * Time.UnscaledDelta;

    /// <summary>How much of the frame lies after this moment: none outside a physics step.</summary>
    private static double StepShare => Time.Delta > 0 ? Maths.Clamp01(Time.PhysicsLag / Time.Delta) : 0;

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
        (previousAt, currentAt) = (currentAt, now);
        clockAtFrame += Math.Max(0, Time.UnscaledDelta);
        reports.Clear();
        (PointerWentDown, PointerWentUp, Wheel, TypedText) = (false, false, default, "");
        SecondaryPointerWentDown = false;
        pressedKeys.Clear();
        while (waiting.TryPeek(out var next) && FitsThisFrame(next)) Apply(waiting.Dequeue());
        track.Add(CollectionsMarshal.AsSpan(reports), previousAt, currentAt);
    }

    private static void MoveTo(PlatformEvent next)
    {
        current = next.Position;
        reports.Add((next.At, current));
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
                current = next.Position;
                reports.Clear();
                track.Restart(currentAt, current);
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
