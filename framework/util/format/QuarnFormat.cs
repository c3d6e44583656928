/*
 * Converts numbers, dates and durations to text, and numbers and dates back, under the invariant
 * culture, so that the device's language does not change the separators. PatternOf supplies the
 * date pattern for both directions, which lets StringToDateTime read what DateTimeToString wrote
 * in the same format. The plain parsers throw on bad text, while the Try forms share TryParse,
 * which logs the exception and returns false.
 */
using System.Globalization;

namespace Quarn.Utilities;

/// <summary>Numbers, money, dates and durations as text that reads the same on every device.</summary>
public static class QuarnFormat
{
    /// <summary>Which half of a date and time is written.</summary>
    public enum DateTimeFormat
    {
        OnlyDate,
        OnlyTime,
        DateAndTime,
    }

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static string Format(string format, params object?[] args) => string.Format(Invariant, format, args);

    /// <summary>Writes seconds as "mm:ss" or "hh:mm:ss". The first field has no upper bound.</summary>
    public static string FormatTime(string? format, long time)
    {
        // The sign is kept apart because -30 seconds has zero minutes, which would lose it; -75
        // gives "-01:15". Math.Abs comes after the division, so even long.MinValue does not
        // overflow.
        var sign = time < 0 ? "-" : "";
        var (minutes, seconds) = (Math.Abs(time / 60), Math.Abs(time % 60));
        return format switch
        {
            "mm:ss" => $"{sign}{minutes:00}:{seconds:00}",
            "hh:mm:ss" => $"{sign}{minutes / 60:00}:{minutes % 60:00}:{seconds:00}",
            _ => throw new Exception("Format không hợp lệ hoặc chưa code"),
        };
    }

    public static string DateTimeToString(DateTime dateTime, DateTimeFormat dateTimeFormat) =>
        dateTime.ToString(PatternOf(dateTimeFormat), Invariant);

    public static DateTime StringToDateTime(string timeString, DateTimeFormat dateTimeFormat) =>
        DateTime.ParseExact(timeString, PatternOf(dateTimeFormat), Invariant);

    public static string FloatToString(float value) => value.ToString(Invariant);

    /// <summary>
    /// A comma counts as a thousands separator here, so "1,5" is read as 15.
    /// </summary>
    public static float StringToFloat(string s) => float.Parse(s, Invariant);

    /// <summary>Logs why, when the text is no number.</summary>
    public static bool TryStringToFloat(string? s, out float result) => TryParse(s, out result);

    /// <summary>
    /// Keeps up to seven decimals and drops trailing zeros, without grouping: 1234.50 becomes
    /// "1234.5".
    /// </summary>
    public static string FormatMoney(float money) => Format("{0:0.#######}", money);

    public static string DecimalToString(decimal value) => value.ToString(Invariant);

    public static decimal StringToDecimal(string s) => decimal.Parse(s, Invariant);

    /// <inheritdoc cref="TryStringToFloat"/>
    public static bool TryStringToDecimal(string? s, out decimal result) => TryParse(s, out result);

    private static bool TryParse<T>(string? s, out T result) where T : struct, IParsable<T>
    {
        try
        {
            // A null text throws inside the try like other bad text, so it ends as false with a
            // result of 0.
            result = T.Parse(s!, Invariant);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(exception.ToString());
            result = default;
            return false;
        }
    }

    private static string PatternOf(DateTimeFormat dateTimeFormat) => dateTimeFormat switch
    {
        DateTimeFormat.OnlyDate => "dd-MM-yyyy",
        DateTimeFormat.OnlyTime => "HH:mm:ss",
        DateTimeFormat.DateAndTime => "dd-MM-yyyy HH:mm:ss",
        _ => throw new Exception("Chưa code định dạng này"),
    };
}
