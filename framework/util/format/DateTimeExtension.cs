using System.Globalization;
using Quarn.Utilities;
using Calendar = Quarn.Engine.Calendar;

namespace Quarn.Extensions;

/// <summary>Calendar questions about local dates.</summary>
public static class DateTimeExtension
{
    /// <summary>Reads the text as "dd-MM-yyyy", and throws when it is not.</summary>
    public static bool IsToday(this string dateTimeString) =>
        QuarnFormat.StringToDateTime(dateTimeString, QuarnFormat.DateTimeFormat.OnlyDate).IsToday();

    public static bool IsToday(this DateTime date) => date.Date == Calendar.Today;

    /// <summary>The week's number as the current culture counts it.</summary>
    public static int GetWeekOfYear(this DateTime dateTime)
    {
        var culture = CultureInfo.CurrentCulture;
        var rules = culture.DateTimeFormat;
        return culture.Calendar.GetWeekOfYear(dateTime, rules.CalendarWeekRule, rules.FirstDayOfWeek);
    }

    /// <summary>Midnight of the last such weekday on or before the date.</summary>
    public static DateTime GetStartOfWeek(this DateTime dateTime, DayOfWeek startOfWeek) =>
        dateTime.Date.AddDays(-((7 + (dateTime.DayOfWeek - startOfWeek)) % 7));
}
