namespace Quarn.Engine;

/// <summary>The player's local date and time.</summary>
public static class Calendar
{
    public static DateTime Now => GameLoop.Platform.Now;
    public static DateTime Today => Now.Date;
}
