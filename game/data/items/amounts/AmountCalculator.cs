/*
 * Adds, subtracts, multiplies and divides amounts of mixed kinds. An operation works in BigInteger
 * or decimal, depending on its operands, and its result goes back to the left operand's kind,
 * where a number that does not fit throws. GameItemData and the typed calculators use Sum and
 * Difference directly, but multiply and divide through the OfHeld methods, which first settle the
 * case of an amount that was never set. Negative results are passed on, not refused.
 */
using Quarn.Extensions;

namespace GameItemSystem;

/// <summary>How a product or a quotient becomes a whole number.</summary>
public enum RoundType
{
    /// <summary>To the nearest; a decimal amount keeps its fraction instead.</summary>
    Default,
    Down,
    Up,
}

/// <summary>The arithmetic of amounts. A result takes the kind of its left operand; an overflow throws.</summary>
public abstract class AmountCalculator
{
    private protected AmountCalculator() { }

    internal static AmountValue Sum(AmountValue a, AmountValue b) => NeedsBigInt(a, b)
        ? Like(a, a.To<BigInteger>() + b.To<BigInteger>())
        : Like(a, a.To<decimal>() + b.To<decimal>());

    /// <summary>
    /// Where a fraction is cut depends on the left operand. A Long 5 minus 2.7 is 2.3 in decimals
    /// and then 2, while a BigInt 5 first cuts 2.7 to 2 and gives 3.
    /// </summary>
    internal static AmountValue Difference(AmountValue a, AmountValue b) => NeedsBigInt(a, b)
        ? Like(a, a.To<BigInteger>() - b.To<BigInteger>())
        : Like(a, a.To<decimal>() - b.To<decimal>());

    internal static AmountValue Product(AmountValue a, AmountValue b, RoundType roundType)
    {
        // Two whole amounts multiply exactly, so roundType is neither used nor checked. BigInteger
        // lets two longs multiply without overflow before the result is tested against the left
        // kind.
        if (a.Type != AmountType.Decimal && b.Type != AmountType.Decimal)
            return Like(a, a.To<BigInteger>() * b.To<BigInteger>());

        Check(roundType);
        // At least one operand is a decimal from here on, so a big integer on the left means a
        // decimal on the right.
        if (a.Boxed is not BigInteger number) return Rounded(a, a.To<decimal>() * b.To<decimal>(), roundType);
        return roundType switch
        {
            RoundType.Down => number.MultiplyFloor(b.To<decimal>()),
            RoundType.Up => number.MultiplyCeil(b.To<decimal>()),
            _ => number.MultiplyRound(b.To<decimal>()),
        };
    }

    internal static AmountValue Quotient(AmountValue a, AmountValue b, RoundType roundType)
    {
        Check(roundType);
        if (a.Boxed is not BigInteger number) return Rounded(a, a.To<decimal>() / b.To<decimal>(), roundType);
        // A decimal divisor keeps its own arms because turning it into a BigInteger would cut 0.5
        // to 0.
        return (roundType, b.Boxed) switch
        {
            (RoundType.Down, decimal divisor) => number.DivideFloor(divisor),
            (RoundType.Up, decimal divisor) => number.DivideCeil(divisor),
            (_, decimal divisor) => number.DivideRound(divisor),
            (RoundType.Down, _) => number.DivideFloor(b.To<BigInteger>()),
            (RoundType.Up, _) => number.DivideCeil(b.To<BigInteger>()),
            _ => number.DivideRound(b.To<BigInteger>()),
        };
    }

    /// <summary>An amount that was never set gives 0 without any rounding.</summary>
    internal static AmountValue ProductOfHeld(object? held, AmountType type, AmountValue b, RoundType roundType)
    {
        // Unboxing comes before the null test, so an undefined type throws even when nothing is
        // held.
        var a = AmountValue.Unbox(held, type);
        return held is null ? a : Product(a, b, roundType);
    }

    /// <summary>An amount that was never set gives 0; a whole one does so even for a 64-bit divisor of 0.</summary>
    internal static AmountValue QuotientOfHeld(object? held, AmountType type, AmountValue b, RoundType roundType)
    {
        var a = AmountValue.Unbox(held, type);
        if (held is not null) return Quotient(a, b, roundType);
        var checksDivisor = type == AmountType.Decimal || b.Type != AmountType.Long;
        return checksDivisor && b.CompareTo(0) == 0 ? throw new DivideByZeroException() : a;
    }

    /// <summary>
    /// A decimal on the left stays in decimals even against a big integer, which keeps its fraction
    /// but throws if the big integer is beyond the decimal range.
    /// </summary>
    private static bool NeedsBigInt(AmountValue a, AmountValue b) =>
        (a.Type, b.Type) is (AmountType.BigInt, _) or (AmountType.Long, AmountType.BigInt);

    private static AmountValue Like(AmountValue model, AmountValue result) => result.As(model.Type);

    /// <summary>
    /// For a whole kind, 2.5 gives 2 with Down, 3 with Up and 2 by Default, where a tie goes to the
    /// even number; 3.5 gives 4 by Default. Down goes to the lower number, not toward zero, so -2.5
    /// gives -3.
    /// </summary>
    private static AmountValue Rounded(AmountValue model, decimal result, RoundType roundType) =>
        Like(model, roundType switch
        {
            RoundType.Down => Math.Floor(result),
            RoundType.Up => Math.Ceiling(result),
            _ => model.Type == AmountType.Decimal ? result : Math.Round(result, MidpointRounding.ToEven),
        });

    /// <summary>
    /// An undefined value would otherwise fall into the catch-all arms and round as Default does.
    /// </summary>
    private static void Check(RoundType roundType)
    {
        if (!roundType.IsDefined())
            throw new NotSupportedException(ErrorMessageUtility.NotSupportRoundType(roundType));
    }
}
