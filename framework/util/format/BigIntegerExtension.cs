/*
 * Turns BigInteger amounts into short labels, and scales them by decimals or other BigIntegers
 * without passing through floating point. Nearly all the scaling methods first build a Fraction,
 * through Product or Quotient for a decimal, and only then reduce it to a whole number or to digit
 * strings, so precision is lost in that last step alone. DivideFloor by a BigInteger divides
 * directly. A zero divisor throws DivideByZeroException. Abbreviated works apart from this, from
 * the listAbbreviated table.
 */
using System.Globalization;

namespace Quarn.Extensions;

/// <summary>
/// Short texts for big amounts, and exact scaling by a decimal. The Round and Ceil forms look at the first decimal
/// digit alone, so the ceiling of 12.05 is 12. A negative result is rounded by its magnitude.
/// </summary>
public static class BigIntegerExtension
{
    private const int RoundUpFromDigit = 5;
    private const int CeilUpFromDigit = 1;

    /// <summary>In ascending order.</summary>
    private static readonly AbbreviatedData[] listAbbreviated =
        [new("1000", "K"), new("1000000", "M"), new("1000000000", "B"), new("1000000000000", "T")];

    /// <summary>Writes 1299 as "1.2K": cut, never rounded. Past "T" the count of T is abbreviated: "1.5KT".</summary>
    public static string Abbreviated(this BigInteger number)
    {
        var (suffix, tenth) = ("", BigInteger.Zero);
        // Each pass divides by the largest row that fits, and the tenth of an earlier pass is
        // dropped: 1500000000000000 becomes 1500 with "T", then 1 and tenth 5 with "KT". A number
        // below 1000, negative ones included, skips the loop and is written in full.
        while (number >= listAbbreviated[0].number)
        {
            // The search downwards needs no bound of its own, since the loop condition guarantees
            // that the first row fits.
            var row = listAbbreviated.Length - 1;
            while (number < listAbbreviated[row].number) row--;
            (number, tenth) = BigInteger.DivRem(number * 10 / listAbbreviated[row].number, 10);
            suffix = listAbbreviated[row].symbol + suffix;
        }

        var digits = number.ToString(CultureInfo.InvariantCulture);
        return tenth.IsZero ? digits + suffix : $"{digits}.{tenth}{suffix}";
    }

    public static BigInteger MultiplyRound(this BigInteger number, decimal multiplier) =>
        Product(number, multiplier).Round(RoundUpFromDigit);

    /// <summary>
    /// Cuts toward zero, so -5 times 0.5 gives -2.
    /// </summary>
    public static BigInteger MultiplyFloor(this BigInteger number, decimal multiplier) =>
        Product(number, multiplier).Truncate();

    public static BigInteger MultiplyCeil(this BigInteger number, decimal multiplier) =>
        Product(number, multiplier).Round(CeilUpFromDigit);

    public static BigInteger DivideRound(this BigInteger number, decimal divisor) =>
        Quotient(number, divisor).Round(RoundUpFromDigit);

    public static BigInteger DivideFloor(this BigInteger number, decimal divisor) =>
        Quotient(number, divisor).Truncate();

    public static BigInteger DivideCeil(this BigInteger number, decimal divisor) =>
        Quotient(number, divisor).Round(CeilUpFromDigit);

    public static BigInteger DivideRound(this BigInteger number, BigInteger divisor) =>
        new Fraction(number, divisor).Round(RoundUpFromDigit);

    public static BigInteger DivideFloor(this BigInteger number, BigInteger divisor) => number / divisor;

    public static BigInteger DivideCeil(this BigInteger number, BigInteger divisor) =>
        new Fraction(number, divisor).Round(CeilUpFromDigit);

    /// <summary>The digits before and after the point, cut after so many decimals, without trailing zeros.</summary>
    public static void Multiply(
        this BigInteger number, decimal multiplier, int decimals,
        out string integerPartString, out string decimalPartString) =>
        (integerPartString, decimalPartString) = Product(number, multiplier).Digits(decimals);

    /// <inheritdoc cref="Multiply"/>
    public static void Divide(
        this BigInteger number, decimal divisor, int decimals,
        out string integerPartString, out string decimalPartString) =>
        (integerPartString, decimalPartString) = Quotient(number, divisor).Digits(decimals);

    /// <inheritdoc cref="Multiply"/>
    public static void Divide(
        this BigInteger number, BigInteger divisor, int decimals,
        out string integerPartString, out string decimalPartString) =>
        (integerPartString, decimalPartString) = new Fraction(number, divisor).Digits(decimals);

    /// <summary>The exact fraction, not reduced: 2.50 is 250/100.</summary>
    public static void GetFraction(this decimal value, out BigInteger numerator, out BigInteger denominator)
    {
        // The first three words hold the 96-bit integer without its point; the fourth packs sign
        // and scale, which are read through IsNegative and Scale instead.
        var words = decimal.GetBits(value);
        numerator = new BigInteger(new decimal(words[0], words[1], words[2], decimal.IsNegative(value), scale: 0));
        denominator = BigInteger.Pow(10, value.Scale);
    }

    private static Fraction Product(BigInteger number, decimal multiplier)
    {
        multiplier.GetFraction(out var numerator, out var denominator);
        return new Fraction(number * numerator, denominator);
    }

    /// <summary>
    /// Dividing by a fraction is multiplying by its inverse: 10 by 2.50 becomes 10 * 100 / 250,
    /// which is 4. A negative divisor leaves the denominator negative, and the later division still
    /// yields the right sign.
    /// </summary>
    private static Fraction Quotient(BigInteger number, decimal divisor)
    {
        divisor.GetFraction(out var numerator, out var denominator);
        return new Fraction(number * denominator, numerator);
    }

    /// <summary>A suffix, and the amount that it stands for.</summary>
    public sealed class AbbreviatedData()
    {
        public BigInteger number;
        public string symbol = "";

        public AbbreviatedData(string number, string symbol) : this() =>
            (this.number, this.symbol) = (BigInteger.Parse(number, CultureInfo.InvariantCulture), symbol);
    }

    private readonly record struct Fraction(BigInteger Numerator, BigInteger Denominator)
    {
        public BigInteger Truncate() => Numerator / Denominator;

        public BigInteger Round(int upFromDigit)
        {
            // Keeps one decimal digit: 12.5 gives 125, split into 12 and 5. For -12.5 both parts
            // are negative, so adding the digit's sign steps away from zero, to -13.
            var (whole, digit) = BigInteger.DivRem(Numerator * 10 / Denominator, 10);
            return BigInteger.Abs(digit) >= upFromDigit ? whole + digit.Sign : whole;
        }

        public (string IntegerPart, string DecimalPart) Digits(int decimals)
        {
            // The number of decimals must not be negative, or Pow throws.
            var scaled = Numerator * BigInteger.Pow(10, decimals) / Denominator;
            // Padding guarantees a digit before the point: 0.05 with two decimals is scaled to 5,
            // padded to "005" and split into "0" and "05".
            var digits = BigInteger.Abs(scaled).ToString(CultureInfo.InvariantCulture).PadLeft(decimals + 1, '0');
            // The sign comes from the value after the cut, so -0.001 with two decimals gives "0"
            // without a minus.
            return ((scaled.Sign < 0 ? "-" : "") + digits[..^decimals], digits[^decimals..].TrimEnd('0'));
        }
    }
}
