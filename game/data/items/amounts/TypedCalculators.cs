/*
 * Offers the amount arithmetic to callers that work in one number type. The three named classes
 * only fix T; the plain forms pass their left operand on to the Obj forms, which run the shared
 * operations of AmountCalculator and convert the result back to T. A boxed left operand must be
 * exactly a T, as a boxed int does not unbox to a long.
 */
namespace GameItemSystem;

/// <summary>Calculates in 64-bit integers.</summary>
public abstract class AmountCalculator_Long : AmountCalculator<long>;

/// <summary>Calculates in decimals.</summary>
public abstract class AmountCalculator_Decimal : AmountCalculator<decimal>;

/// <summary>Calculates in big integers.</summary>
public abstract class AmountCalculator_BigInt : AmountCalculator<BigInteger>;

/// <summary>The calculator of one kind of number. Its "Obj" forms take a boxed left operand, or nothing.</summary>
public abstract class AmountCalculator<T> : AmountCalculator where T : INumber<T>
{
    /// <summary>
    /// Tells T by the runtime type of its zero. Any T but long and decimal counts as BigInt, so
    /// another number type would need an arm here.
    /// </summary>
    private static readonly AmountType Kind =
        T.Zero switch { long => AmountType.Long, decimal => AmountType.Decimal, _ => AmountType.BigInt };

    private protected AmountCalculator() { }

    /// <summary>
    /// A decimal 2.7 boxed as Long gives 2.
    /// </summary>
    public static object Boxing(T value, AmountType outputType) => Operand(value).As(outputType).Boxed;

    /// <summary>
    /// Undefined goes on to Unbox even when nothing is held, so that it throws instead of reading
    /// as 0.
    /// </summary>
    public static T Unboxing(object? held, AmountType inputType) =>
        held is null && inputType != AmountType.Undefined ? T.Zero : AmountValue.Unbox(held, inputType).To<T>();

    public static T Plus(T a, AmountValue b) => PlusObj(a, b);

    public static T Minus(T a, AmountValue b) => MinusObj(a, b);

    public static T Multi(T a, AmountValue multiplier, RoundType roundType) => MultiObj(a, multiplier, roundType);

    public static T Divide(T a, AmountValue divisor, RoundType roundType) => DivideObj(a, divisor, roundType);

    public static T PlusObj(object? a, AmountValue b) => Sum(Operand(a), b).To<T>();

    public static T MinusObj(object? a, AmountValue b) => Difference(Operand(a), b).To<T>();

    public static T MultiObj(object? a, AmountValue multiplier, RoundType roundType) =>
        ProductOfHeld(a, Kind, multiplier, roundType).To<T>();

    public static T DivideObj(object? a, AmountValue divisor, RoundType roundType) =>
        QuotientOfHeld(a, Kind, divisor, roundType).To<T>();

    private static AmountValue Operand(object? held) => AmountValue.Unbox(held, Kind);
}
