namespace Quarn.Engine;

/// <summary>The primary pointer, the keyboard and the accelerometer, as of this frame.</summary>
public static class Input
{
    private static readonly Queue<PlatformEvent> waiting = [];
    private static readonly List<Key> pressedKeys = [];
    private static Vector2 previous, current;

    /// <summary>
    /// In screen units. Within a physics step it is where the pointer was at that step's time: a hand that jumps once
    /// a frame would jerk whatever it drags.
    /// </summary>
    public static Vector2 PointerPosition => Time.IsInPhysicsStep && Time.Delta > 0
        ? Vector2.Lerp(current, previous, Maths.Clamp01(Time.PhysicsLag / Time.Delta))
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

    internal static void BeginFrame()
    {
        (previous, PointerWentDown, PointerWentUp, Wheel, TypedText) = (current, false, false, default, "");
        SecondaryPointerWentDown = false;
        pressedKeys.Clear();
        while (waiting.TryPeek(out var next) && FitsThisFrame(next)) Apply(waiting.Dequeue());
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
                current = next.Position;
                break;
            case PlatformEventKind.PointerDown when !IsPointerHeld:
                previous = current = next.Position;
                IsPointerHeld = PointerWentDown = true;
                break;
            case PlatformEventKind.PointerUp when IsPointerHeld:
                if (!PointerWentDown) current = next.Position;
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
