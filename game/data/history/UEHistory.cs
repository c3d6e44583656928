/*
 * Keeps, in the default save, a counter per day and a running total for each pair of event name
 * and parameter. The Plus and Set methods all end in Change, which cleans the pair, lets a
 * delegate update both counters and then announces the change on onChanged. The total is stored,
 * not summed from the days, so whatever changes a day must move the total by the same amount.
 */
using System.Diagnostics.CodeAnalysis;
using Quarn.RxSystem;
using Quarn.SaveGameSystem;
using static System.Globalization.CultureInfo;
using DateTimeStyles = System.Globalization.DateTimeStyles;

namespace Quarn.UserEventHistorySystem;

/// <summary>The counter that has changed.</summary>
public readonly record struct OnUEHChangedData(string? eventName, string? eventParameter);

/// <summary>Counts named events for each local calendar day and in all, split by an optional parameter.</summary>
public static partial class UEHistory
{
    /// <summary>
    /// Part of the save format: with another pattern, days already stored would neither be found
    /// nor parsed.
    /// </summary>
    private const string DatePattern = "dd-MM-yyyy";
    /// <summary>
    /// The key for a null or blank parameter. It is saved too, so changing it would cut off the
    /// counts stored under it.
    /// </summary>
    private const string EmptyParameter = "_empty";

    public static readonly Subject<OnUEHChangedData> onChanged = new();

    private static SGNode Root => SaveGame.Default["userEventHistory"];

    private static SGNode DateNode => Root["date"];

    private static SGNode TotalNode => Root["total"];

    public static void PlusAmountOfDate(DateTime date, string? eventName, string? eventParameter, float amount) =>
        Change(date, eventName, eventParameter, (day, total) =>
        {
            day.FloatValue = day.ReadFloatOrMend() + amount;
            total.FloatValue = total.ReadFloatOrMend() + amount;
        });

    public static void PlusAmountOfDate(DateTime date, string? eventName, float amount) =>
        PlusAmountOfDate(date, eventName, "", amount);

    /// <summary>The total moves by as much as the day does.</summary>
    public static void SetAmountOfDate(DateTime date, string? eventName, string? eventParameter, float amount) =>
        Change(date, eventName, eventParameter, (day, total) =>
        {
            // Must be taken before the day is overwritten. Setting a day from 5 to 8 gives 3, so a
            // total of 20 becomes 23.
            var difference = amount - day.ReadFloatOrMend();
            day.FloatValue = amount;
            total.FloatValue = total.ReadFloatOrMend() + difference;
        });

    public static void SetAmountOfDate(DateTime date, string? eventName, float amount) =>
        SetAmountOfDate(date, eventName, "", amount);

    public static void PlusAmountToday(string? eventName, string? eventParameter, float amount) =>
        PlusAmountOfDate(Calendar.Now, eventName, eventParameter, amount);

    public static void PlusAmountToday(string? eventName, float amount) => PlusAmountToday(eventName, "", amount);

    /// <summary>
    /// Without this overload an int would be ambiguous between float and decimal. It takes the
    /// decimal route, so it logs the warning as well.
    /// </summary>
    public static void PlusAmountToday(string? eventName, int amount) => PlusAmountToday(eventName, (decimal)amount);

    /// <summary>Warns that the counters are floats, which cannot hold every such amount exactly.</summary>
    public static void PlusAmountToday(string? eventName, decimal amount)
    {
        Log.Warning("Nên code thêm UEH lưu trữ với decimal");
        PlusAmountToday(eventName, (float)amount);
    }

    /// <summary>
    /// Emits the names as given; only Change cleans them first.
    /// </summary>
    public static void PostOnChanged(string? eventName, string? eventParameter) =>
        onChanged.Emit(new OnUEHChangedData(eventName, eventParameter));

    /// <summary>
    /// An unusable name stops here, before any node is looked up and without an event. The event
    /// follows both writes, so a subscriber that queries the history sees the new amounts. It
    /// carries the cleaned names: " Coin " with no parameter arrives as "coin" and "_empty".
    /// </summary>
    private static void Change(DateTime date, string? name, string? parameter, Action<SGNode, SGNode> changeDayAndTotal)
    {
        if (!ValidateAndTryFixNameAndParameter(ref name, ref parameter)) return;
        changeDayAndTotal(DateNode[DateToString(date)][name][parameter], TotalNode[name][parameter]);
        PostOnChanged(name, parameter);
    }

    /// <summary>
    /// When the name is refused, the parameter is left as it was.
    /// </summary>
    private static bool ValidateAndTryFixNameAndParameter(
        [NotNullWhen(true)] ref string? name, [NotNullWhen(true)] ref string? parameter)
    {
        if (!ValidateAndTryFixName(ref name)) return false;
        parameter = string.IsNullOrWhiteSpace(parameter) ? EmptyParameter : parameter.Trim().ToLowerInvariant();
        return true;
    }

    private static bool ValidateAndTryFixName([NotNullWhen(true)] ref string? name)
    {
        name = name?.Trim().ToLowerInvariant();
        if (!string.IsNullOrEmpty(name)) return true;
        Log.Error(name is null ? "EventName cannot null!" : "EventName cannot empty!");
        return false;
    }

    /// <summary>
    /// Drops the time, so that all moments of a day share one key.
    /// </summary>
    private static string DateToString(DateTime date) => date.ToString(DatePattern, InvariantCulture);

    /// <summary>Null, with a warning, for a day that is not named by a date, so that it counts in no range.</summary>
    private static DateTime? StringToDate(string key)
    {
        if (DateTime.TryParseExact(key, DatePattern, InvariantCulture, DateTimeStyles.None, out var date)) return date;
        Log.Warning($"The event history passes over the day \"{key}\", which is not a date");
        return null;
    }
}
