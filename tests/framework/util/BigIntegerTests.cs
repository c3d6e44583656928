/*
 * Checks the extensions that shorten, multiply and divide a BigInteger. Rounding looks only at the
 * first decimal of the result and works on its magnitude, with the sign put back afterwards, so
 * floor means towards zero and ceil away from it.
 */
using Quarn.Extensions;
using Quarn.Utilities;

namespace Tests.Toolkit;

public sealed class BigIntegerTests
{
    /// <summary>
    /// A zero decimal is dropped, so 1099 gives 1K. Above T the suffixes stack: 10^27 is 10^3 times
    /// 10^12 times 10^12, hence KTT. Negative numbers are left as they are.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("1099", "1K")]
    [InlineData("999999", "999.9K")]
    [InlineData("23456789", "23.4M")]
    [InlineData("234567890123", "234.5B")]
    [InlineData("1000900000000000", "1KT")]
    [InlineData("98765432109876543", "98.7KT")]
    [InlineData("1000000000000000000000000000", "1KTT")]
    [InlineData("-1234567", "-1234567")]
    public void An_abbreviation_is_cut_and_never_rounded(string number, string text) =>
        Assert.Equal(text, BigInteger.Parse(number).Abbreviated());

    /// <summary>
    /// 10 times 1.205 is 12.05, whose first decimal is 0, so even ceil gives 12. For -12.3 floor
    /// gives -12 and ceil -13.
    /// </summary>
    [Theory]
    [InlineData(10, "1.23", 12, 12, 13)]
    [InlineData(10, "1.250", 13, 12, 13)]
    [InlineData(10, "1.205", 12, 12, 12)]
    [InlineData(1, "0.45", 0, 0, 1)]
    [InlineData(-10, "1.23", -12, -12, -13)]
    [InlineData(7, "-0.1", -1, 0, -1)]
    public void A_product_is_rounded_by_the_first_decimal_of_its_magnitude(
        int number, string multiplier, int round, int floor, int ceil)
    {
        // Multipliers arrive as text because an attribute argument cannot be a decimal.
        var (big, by) = (new BigInteger(number), QuarnFormat.StringToDecimal(multiplier));
        Assert.Equal([round, floor, ceil], [big.MultiplyRound(by), big.MultiplyFloor(by), big.MultiplyCeil(by)]);
    }

    [Theory]
    [InlineData(100, 8, 13, 12, 13)]
    [InlineData(100, 3, 33, 33, 34)]
    [InlineData(1000, 999, 1, 1, 1)]
    [InlineData(1, -2, -1, 0, -1)]
    public void Both_kinds_of_divisor_round_alike(int number, int divisor, int round, int floor, int ceil)
    {
        // Multiplying by 1.0m turns the divisor into a decimal of the same value, which selects
        // the other set of overloads.
        var (big, whole, tenths) = (new BigInteger(number), new BigInteger(divisor), divisor * 1.0m);
        (BigInteger, BigInteger, BigInteger) expected = (round, floor, ceil);
        Assert.Equal(expected, (big.DivideRound(whole), big.DivideFloor(whole), big.DivideCeil(whole)));
        Assert.Equal(expected, (big.DivideRound(tenths), big.DivideFloor(tenths), big.DivideCeil(tenths)));
    }

    /// <summary>
    /// Trailing zeros are cut, so 0.0050 yields 005, and a negative result below one keeps its sign
    /// in the whole part as -0.
    /// </summary>
    [Theory]
    [InlineData(5, "1000", 4, "0", "005")]
    [InlineData(-5, "1000", 4, "-0", "005")]
    [InlineData(10, "0.3", 0, "33", "")]
    [InlineData(1, "0.0000000000000000000000000008", 2, "1250000000000000000000000000", "")]
    public void Digits_are_exact(int number, string divisor, int decimals, string before, string after)
    {
        new BigInteger(number).Divide(QuarnFormat.StringToDecimal(divisor), decimals, out var whole, out var rest);
        Assert.Equal((before, after), (whole, rest));
    }
}
