/*
 * Checks arithmetic, rounding and comparison of item amounts of three kinds: long, decimal and
 * BigInteger. Cases are written as short sums such as "7L / 2L", which Prepare turns into an item
 * and a calculation that has not run yet. One theory runs it and compares the result, another
 * expects it to throw and leave the amount alone. Parse reads a single amount and also serves the
 * item handler tests.
 */
using System.Globalization;
using GameItemSystem;
using static GameItemSystem.RoundType;

namespace Tests.PlayerData;

/// <summary>An amount ends in a letter for its kind: 7L, 1.25D or 10B. A letter alone is no amount yet.</summary>
public sealed class AmountTests
{
    /// <summary>
    /// The left operand decides the kind of the result. Under Default a tie depends on that kind:
    /// 2.5 becomes 2L but 3B, and 12.5 becomes 12L but 13B. Subtraction from a long cuts the
    /// fraction off, so 7.5 gives 7L and -5.9 gives -5L. Down goes to the lower number, so -3.5
    /// gives -4L, and Up makes even a decimal whole, so 2.5D gives 3D. The undefined round type 7
    /// does no harm where both factors have the same kind.
    /// </summary>
    [Theory]
    [InlineData("7L / 2L", Default, "4L")]
    [InlineData("5L / 2B", Default, "2L")]
    [InlineData("7L / 2L", Down, "3L")]
    [InlineData("-7L / 2L", Down, "-4L")]
    [InlineData("10L * 1.25D", Default, "12L")]
    [InlineData("10L * 1.21D", Up, "13L")]
    [InlineData("10L * 3L", (RoundType)7, "30L")]
    [InlineData("10L - 2.5D", Default, "7L")]
    [InlineData("-2L + 9223372036854775808B", Default, "9223372036854775806L")]
    [InlineData("10D * 1.25D", Default, "12.5D")]
    [InlineData("1.25D * 2L", Up, "3D")]
    [InlineData("10D / 3L", Default, "3.3333333333333333333333333333D")]
    [InlineData("0.5D + 2B", Default, "2.5D")]
    [InlineData("10B - 2.5D", Default, "8B")]
    [InlineData("10B * 1.25D", Default, "13B")]
    [InlineData("10B * 1.29D", Down, "12B")]
    [InlineData("10B * 1.21D", Up, "13B")]
    [InlineData("5B / 2L", Default, "3B")]
    [InlineData("7B / 2B", Down, "3B")]
    [InlineData("7B / 3L", Up, "3B")]
    [InlineData("7B / 2.5D", Default, "3B")]
    [InlineData("7B / 2.5D", Down, "2B")]
    [InlineData("6B / 2.5D", Up, "3B")]
    [InlineData("L - 5.9D", Default, "-5L")]
    [InlineData("D * 3D", (RoundType)7, "0D")]
    [InlineData("B / 0L", Default, "0B")]
    public void A_result_is_rounded_into_the_kind_of_the_item(string sum, RoundType roundType, string expected)
    {
        var (item, calculate) = Prepare(sum, roundType);
        calculate();
        // Boxed values are equal only if their types match, so this checks the kind along with the
        // number.
        Assert.Equal(Parse(expected).Boxed, item.AmountObj);
    }

    /// <summary>
    /// The long cases pass the 64-bit limits, and 10 to the power 29 is beyond the range of
    /// decimal. In the last case both the round type and the divisor are unusable, and the round
    /// type is what gets reported.
    /// </summary>
    [Theory]
    [InlineData("9223372036854775807L + 1L", Default, typeof(OverflowException))]
    [InlineData("-9223372036854775807L - 2L", Default, typeof(OverflowException))]
    [InlineData("9223372036854775807L * 2L", Default, typeof(OverflowException))]
    [InlineData("1D + 100000000000000000000000000000B", Default, typeof(OverflowException))]
    [InlineData("1L / 0L", Default, typeof(DivideByZeroException))]
    [InlineData("D / 0L", Default, typeof(DivideByZeroException))]
    [InlineData("L / 0B", Default, typeof(DivideByZeroException))]
    [InlineData("1L * 3D", (RoundType)7, typeof(NotSupportedException))]
    [InlineData("1B / 0L", (RoundType)7, typeof(NotSupportedException))]
    public void A_calculation_that_fails_leaves_the_amount(string sum, RoundType roundType, Type error)
    {
        var (item, calculate) = Prepare(sum, roundType);
        var before = item.AmountObj;
        Assert.Throws(error, calculate);
        Assert.Equal(before, item.AmountObj);
    }

    /// <summary>
    /// The last pair is the largest decimal and that number plus one, so the comparison cannot go
    /// through decimal. Only the sign of CompareTo is compared, as its size carries no meaning.
    /// </summary>
    [Theory]
    [InlineData("10L", "10B", 0)]
    [InlineData("10L", "10.1D", -1)]
    [InlineData("0B", "-0.5D", 1)]
    [InlineData("79228162514264337593543950335D", "79228162514264337593543950336B", -1)]
    public void Comparing_is_exact_across_kinds(string a, string b, int order) =>
        Assert.Equal(order, Math.Sign(Parse(a).CompareTo(Parse(b))));

    /// <summary>
    /// Conversion to a whole kind cuts towards zero: 100.9 gives 100 and -2.9 gives -2.
    /// </summary>
    [Fact]
    public void The_calculators_convert_between_kinds_and_refuse_unknown_ones()
    {
        Assert.Equal(100L, AmountCalculator_Decimal.Boxing(100.9m, AmountType.Long));
        Assert.Equal(-2, AmountCalculator_BigInt.Unboxing(-2.9m, AmountType.Decimal));
        Assert.Equal(4, AmountCalculator_Long.Divide(7, 2, Up));
        Assert.Throws<InvalidCastException>(() => AmountCalculator_Long.PlusObj(1m, 1));
        Assert.Equal("Amount type is undefined", ErrorOf(() => _ = new GameItemData(AmountType.Undefined).AmountLong));
        Assert.Equal("Not support amountType: 9", ErrorOf(() => new GameItemData((AmountType)9).PlusAmount(1)));
    }

    /// <summary>
    /// The last character picks the kind and is cut off. Any ending but L or D is read as a
    /// BigInteger, so a forgotten letter costs a digit: "10" would give 1.
    /// </summary>
    internal static AmountValue Parse(string text) => text[^1] switch
    {
        'L' => (AmountValue)long.Parse(text[..^1], CultureInfo.InvariantCulture),
        'D' => (AmountValue)decimal.Parse(text[..^1], CultureInfo.InvariantCulture),
        _ => (AmountValue)BigInteger.Parse(text[..^1], CultureInfo.InvariantCulture),
    };

    private static string ErrorOf(Action action) => Assert.Throws<NotSupportedException>(action).Message;

    private static (GameItemData Item, Action Calculate) Prepare(string sum, RoundType roundType)
    {
        var words = sum.Split(' ');
        // The added zero lets a lone letter be parsed for its kind: "L" is read as "0L".
        var item = new GameItemData(Parse("0" + words[0][^1]).Type);
        // With a lone letter no amount is set, so the sum starts from an untouched item.
        if (words[0].Length > 1) item.SetAmount(Parse(words[0]));
        var operand = Parse(words[2]);
        // The calculation is handed back unrun, so that an expected exception can come from it
        // alone and not from parsing. Addition and subtraction take no round type.
        Action calculate = words[1] switch
        {
            "+" => () => item.PlusAmount(operand),
            "-" => () => item.MinusAmount(operand),
            "*" => () => item.MultiAmount(operand, roundType),
            _ => () => item.DivideAmount(operand, roundType),
        };
        return (item, calculate);
    }
}
