namespace Quarn.Engine;

/// <summary>The player's machine.</summary>
public static class Device
{
    public static string Id => GameLoop.Platform.DeviceId;

    /// <summary>The system's language as a two-letter code, such as "en".</summary>
    public static string Language => GameLoop.Platform.Language;

    /// <summary>Whether any network is up. No request is sent to find out.</summary>
    public static bool IsOnline => GameLoop.Platform.IsOnline;

    /// <summary>One short haptic pulse; both arguments run from 0 to 1.</summary>
    public static void Pulse(float amplitude, float frequency) => GameLoop.Platform.Rumble(amplitude, frequency);
}
