/*
 * Checks the conversions between text and numbers, dates and durations, the calendar helpers, and
 * labels that count up to a number. Culture, clock and time scale are set to unusual values so
 * that a hidden dependence on them shows in the text.
 */
using System.Globalization;
using Quarn.Extensions;
using Quarn.Utilities;
using static Quarn.Utilities.QuarnFormat;

namespace Tests.Toolkit;

public sealed class FormatTests : EngineTest
{
    [Fact]
    public void Texts_do_not_depend_on_the_culture()
    {
        // A clone is needed because the invariant culture is read-only. Its comma and dot would
        // appear in the results if a conversion used the current culture.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commas.NumberFormat.NumberDecimalSeparator, commas.DateTimeFormat.TimeSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commas;
        var moment = new DateTime(2024, 3, 5, 14, 7, 9);

        Assert.Equal(["1.5", "100", "2.50"], [FloatToString(1.5f), FormatMoney(100), DecimalToString(2.50m)]);
        Assert.Equal("05-03-2024 14:07:09", DateTimeToString(moment, DateTimeFormat.DateAndTime));
        Assert.Equal(moment.Date, StringToDateTime("05-03-2024", DateTimeFormat.OnlyDate));
        Assert.Throws<FormatException>(() => StringToDateTime("5-3-2024", DateTimeFormat.OnlyDate));
        Assert.Equal((true, 2.5f), (TryStringToFloat("2.5", out var number), number));
        // Text that cannot be parsed gives false and 0 and logs an error, but does not throw.
        Assert.Equal((false, 0m), (TryStringToDecimal("many", out var none), none));
        ExpectError("many");
    }

    [Fact]
    public void The_first_field_of_a_duration_has_no_upper_bound()
    {
        // Minutes are not carried into hours when the format has none: 3725 s is 62 * 60 + 5. The
        // minus sign goes before the whole text.
        Assert.Equal(["62:05", "-01:05"], [FormatTime("mm:ss", 3725), FormatTime("mm:ss", -65)]);
        Assert.Equal(["01:02:05", "100:00:00"], [FormatTime("hh:mm:ss", 3725), FormatTime("hh:mm:ss", 360000)]);
        Assert.Throws<Exception>(() => FormatTime("HH:mm:ss", 5));
    }

    [Fact]
    public void Days_and_weeks_begin_at_midnight()
    {
        // This date is a Sunday, so a week starting on Monday began six days earlier, and one
        // starting on Sunday began the same day.
        var sundayNight = Platform.Now = new DateTime(2024, 3, 10, 23, 59, 0);

        Assert.True("10-03-2024".IsToday());
        Assert.False(sundayNight.AddMinutes(1).IsToday());
        Assert.Equal(new DateTime(2024, 3, 4), sundayNight.GetStartOfWeek(DayOfWeek.Monday));
        Assert.Equal(sundayNight.Date, sundayNight.GetStartOfWeek(DayOfWeek.Sunday));
    }

    [Fact]
    public void Counts_are_even_and_only_the_formatted_ones_ignore_the_time_scale()
    {
        var (plain, formatted, still) = (NewLabel(), NewLabel(), NewLabel());
        Time.Scale = 0.5f;
        // The end value exceeds an int. At half speed 0.95 s counts as 0.475 s, giving 3.8
        // billion, while the formatted label runs on real time and cuts 2.85 to 2.
        plain.DoTextNumber(0, 8_000_000_000, 1);
        formatted.DoTextNumber("x{0}", 0, 3, 1);
        still.DoTextNumber("{0}", 7, 7, 1);

        RunFor(0.95);
        Assert.Equal(("x2", "7"), (formatted.Text, still.Text));
        Assert.Equal(3.8e9, long.Parse(plain.Text), 1e5);
        RunFor(2);
        Assert.Equal(("8000000000", "x3"), (plain.Text, formatted.Text));

        static Textel NewLabel() => SceneObject.CreateRect("Label").AddComponent<Textel>();
    }
}
