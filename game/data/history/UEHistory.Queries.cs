/*
 * Answers how much of an event was counted on one day, over a range of days or in all. A query
 * picks the period nodes to read, either stored days or the single total node, and a SumOver
 * overload cleans the names, reads one counter per period and adds them up. A blank parameter
 * reads only the counter kept for blank parameters, not the sum over the event's other parameters.
 * A name or search that is listed twice counts twice.
 */
using Quarn.SaveGameSystem;

namespace Quarn.UserEventHistorySystem;

// An unusable name is logged and counts as 0.
public static partial class UEHistory
{
    public static float GetAmountOfDate(DateTime date, string? eventName, string? eventParameter = "") =>
        SumOver(StoredDay(date), eventName, eventParameter);

    public static float GetAmountOfDate(DateTime date, IEnumerable<UEHSearchData> searches) =>
        SumOver(StoredDay(date), searches);

    public static float GetAmountOfDate(DateTime date, IEnumerable<string?> eventNames) =>
        GetAmountOfDate(date, eventNames.Select(name => new UEHSearchData { name = name }));

    /// <summary>Both days are included, whatever their times.</summary>
    public static float GetAmountInDateRange(
        DateTime from, DateTime to, string? eventName, string? eventParameter = "") =>
        SumOver(StoredDays(from, to), eventName, eventParameter);

    public static float GetAmountInDateRange(DateTime from, DateTime to, IEnumerable<UEHSearchData> searches) =>
        SumOver(StoredDays(from, to), searches);

    public static float GetAmountInDateRange(DateTime from, DateTime to, IEnumerable<string?> eventNames) =>
        Sum(eventNames.Select(name => GetAmountInDateRange(from, to, name)));

    public static float GetTotalAmount(string? eventName, string? eventParameter = "") =>
        SumOver([TotalNode], eventName, eventParameter);

    public static float GetTotalAmount(IEnumerable<UEHSearchData> searches) => SumOver([TotalNode], searches);

    public static float GetTotalAmount(IEnumerable<string?> eventNames) =>
        Sum(eventNames.Select(name => GetTotalAmount(name)));

    /// <summary>
    /// A day that was never stored gives no period, and so a sum of 0.
    /// </summary>
    private static IEnumerable<SGNode> StoredDay(DateTime date) =>
        DateNode.TryGetChild(DateToString(date), out var day) ? [day] : [];

    /// <summary>
    /// Keys are parsed because day-first text does not sort by date. A parsed key is midnight, so
    /// both bounds lose their time too: a range starting at 18:00 would otherwise miss its first
    /// day. A range whose start is after its end matches nothing.
    /// </summary>
    private static IEnumerable<SGNode> StoredDays(DateTime from, DateTime to) =>
        DateNode.Where(day => StringToDate(day.Key) is { } date && from.Date <= date && date <= to.Date);

    private static float SumOver(IEnumerable<SGNode> periods, string? name, string? parameter) =>
        ValidateAndTryFixNameAndParameter(ref name, ref parameter)
            ? Sum(periods.Select(period => period[name][parameter].ReadFloatOrMend()))
            : 0;

    /// <summary>
    /// The cleaning writes into the caller's own search objects and runs again for each period,
    /// which leaves a cleaned name as it is but logs an unusable one once per period. With no
    /// period, nothing is cleaned or logged.
    /// </summary>
    private static float SumOver(IEnumerable<SGNode> periods, IEnumerable<UEHSearchData> searches) => Sum(
        from period in periods
        from search in searches
        where ValidateAndTryFixNameAndParameter(ref search.name, ref search.parameter)
        select period[search.name!][search.parameter!].ReadFloatOrMend());

    // The library's Sum works in doubles, and could then disagree with a total that was built up in floats.
    private static float Sum(IEnumerable<float> amounts) => amounts.Aggregate(0f, (sum, amount) => sum + amount);
}
