namespace Quarn.Engine;

/// <summary>What a platform can report.</summary>
public enum PlatformEventKind
{
    PointerMoved,
    PointerDown,
    PointerUp,
    SecondaryPointerDown,
    Wheel,
    KeyDown,
    Text,
    Pause,
    Resume,
    Quit,
}

/// <summary>
/// One report. The position is in <see cref="Screen"/> units; for the wheel it is the notches turned. A move may say
/// when it happened, on the platform's clock, so that the pointer's path between frames can be followed.
/// </summary>
public readonly record struct PlatformEvent(
    PlatformEventKind Kind, Vector2 Position = default, Key Key = default, string Text = "", double At = double.NaN);
