/*
 * Keeps start counts and the first and last start times under one save node, updated together by a
 * single call per start. The first time then decides whether the player is still in the first 24
 * hours, which gates the endless milestone events.
 */
using Quarn.SaveGameSystem;

namespace DataSystem.OpenGame;

/// <summary>How often and when the game has been started, in local time.</summary>
public static class OpenGameDI
{
    private const string openGame_key = "openGame";
    private const string numberOfTimeOpenGame_key = "numberOfTimeOpenGame";
    private const string numberOfDayOpenGame_key = "numberOfDayOpenGame";
    private const string lastTimeOpenGame_key = "lastTimeOpenGame";
    private const string firstTimeOpenGame_key = "firstTimeOpenGame";

    public static int NumberOfTimeOpenGame => Root[numberOfTimeOpenGame_key].ReadIntOrMend();

    public static int NumberOfDayOpenGame => Root[numberOfDayOpenGame_key].ReadIntOrMend();

    public static DateTime LastTimeOpenGame
    {
        get => Root[lastTimeOpenGame_key].ReadDateTimeOrMend();
        private set => Root[lastTimeOpenGame_key].SetDateTime(value);
    }

    public static DateTime FirstTimeOpenGame
    {
        get => Root[firstTimeOpenGame_key].ReadDateTimeOrMend();
        private set => Root[firstTimeOpenGame_key].SetDateTime(value);
    }

    private static SGNode Root => SaveGame.Default[openGame_key];

    /// <summary>Counts a start, and a day too when the last start was on an earlier date.</summary>
    public static void IncreaseNumberOfTimeOpenGame()
    {
        Root[numberOfTimeOpenGame_key].IncrementInt();
        var now = Calendar.Now;
        // Must run before the last time is overwritten below. Only dates matter: a start at 23:50
        // and the next at 00:10 make two days, while two starts on one date make one.
        if (now.Date > LastTimeOpenGame.Date) Root[numberOfDayOpenGame_key].IncrementInt();
        LastTimeOpenGame = now;
        // Written only while nothing is stored, so later starts leave it alone.
        if (Root[firstTimeOpenGame_key].NodeType == NodeType.Undefined) FirstTimeOpenGame = now;
    }

    /// <summary>
    /// Measures elapsed hours, not dates, and exactly 24 still counts.
    /// </summary>
    public static bool IsIn24hFromFirstTimeOpenGame() => (Calendar.Now - FirstTimeOpenGame).TotalHours <= 24;
}
