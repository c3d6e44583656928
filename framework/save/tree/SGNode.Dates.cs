/*
 * Lets a node hold a date, a time or both on top of its string value. The setters format with the
 * invariant culture and store through SetString, so the node becomes a String and loses whatever
 * it held before. The getters go through ParseDate, whose null means that no text is stored and
 * turns into the caller's default.
 */
using System.Globalization;
using Calendar = Quarn.Engine.Calendar;

namespace Quarn.SaveGameSystem;

// Dates and times are stored as text, to the second. Every getter reads all three forms.
public sealed partial class SGNode
{
    private const string DateTimeForm = "dd-MM-yyyy HH:mm:ss";
    private const string DateForm = "dd-MM-yyyy";
    private const string TimeForm = "HH:mm:ss";

    private static readonly string[] FormsWithDate = [DateTimeForm, DateForm];

    public static DateTime DefaultDateTime => DateTime.MinValue;

    public static DateTime DefaultDate => DateTime.MinValue;

    public static DateTime DefaultTime => DateTime.MinValue;

    public DateTime DateTimeValue { get => GetDateTime(); set => SetDateTime(value); }

    public DateTime DateValue { get => GetDate(); set => SetDate(value); }

    public DateTime TimeValue { get => GetTime(); set => SetTime(value); }

    public DateTime GetDateTime(DateTime defaultValue = default) => ParseDate() ?? defaultValue;

    /// <summary>
    /// Only a parsed value is cut to midnight; the default comes back with its time of day. Text
    /// that holds just a time gives today's date.
    /// </summary>
    public DateTime GetDate(DateTime defaultValue = default) => ParseDate()?.Date ?? defaultValue;

    /// <summary>A time that was stored without a date comes back on today's date.</summary>
    public DateTime GetTime(DateTime defaultValue = default) => GetDateTime(defaultValue);

    public void SetDateTime(DateTime value) => SetString(value.ToString(DateTimeForm, CultureInfo.InvariantCulture));

    public void SetDate(DateTime value) => SetString(value.ToString(DateForm, CultureInfo.InvariantCulture));

    public void SetTime(DateTime value) => SetString(value.ToString(TimeForm, CultureInfo.InvariantCulture));

    /// <summary>Compares hour, minute and second, whatever the dates.</summary>
    public bool EqualsTime(DateTime otherTimeValue)
    {
        // An unset node reads as DateTime.MinValue here, so it equals 00:00:00 on any date.
        var time = GetTime();
        return (time.Hour, time.Minute, time.Second) ==
            (otherTimeValue.Hour, otherTimeValue.Minute, otherTimeValue.Second);
    }

    private DateTime? ParseDate()
    {
        // Throws InvalidOperationException when the node holds a number or children.
        var text = GetString();
        if (string.IsNullOrEmpty(text))
            return null;
        var culture = CultureInfo.InvariantCulture;
        if (DateTime.TryParseExact(text, FormsWithDate, culture, DateTimeStyles.None, out var dated))
            return dated;
        // Kept apart from the dated forms so that the missing day comes from Calendar.Now:
        // "08:30:00" read on two different days gives two different results.
        if (TimeOnly.TryParseExact(text, TimeForm, culture, DateTimeStyles.None, out var time))
            return new DateTime(DateOnly.FromDateTime(Calendar.Now), time);
        throw new FormatException("String was not recognized as a valid DateTime.");
    }
}
