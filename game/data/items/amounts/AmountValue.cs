namespace GameItemSystem;

/// <summary>The kind of number in which an item's amount is held.</summary>
public enum AmountType
{
    Undefined,
    Long,
    Decimal,
    BigInt,
}

/// <summary>A long, a decimal or a big integer. Each converts to it, so one method takes all three.</summary>
public readonly struct AmountValue
{
    private readonly object? number;

    private AmountValue(object number) => this.number = number;

    public object Boxed => number ?? 0L;

    public AmountType Type => Boxed switch
    {
        long => AmountType.Long,
        decimal => AmountType.Decimal,
        _ => AmountType.BigInt,
    };

    private decimal Fraction => Boxed is decimal value ? value % 1 : 0;

    public static implicit operator AmountValue(long value) => new(value);

    public static implicit operator AmountValue(decimal value) => new(value);

    public static implicit operator AmountValue(BigInteger value) => new(value);

    /// <summary>Takes a boxed number, which must be of the given kind. Nothing counts as 0.</summary>
    public static AmountValue Unbox(object? held, AmountType type) => type switch
    {
        AmountType.Long => new((long)(held ?? 0L)),
        AmountType.Decimal => new((decimal)(held ?? 0m)),
        AmountType.BigInt => new((BigInteger)(held ?? BigInteger.Zero)),
        _ => throw ErrorMessageUtility.Unusable(type),
    };

    /// <summary>A fraction is cut off toward zero, and a number that does not fit throws.</summary>
    public T To<T>() where T : INumber<T> => Boxed switch
    {
        long value => T.CreateChecked(value),
        decimal value => T.CreateChecked(value),
        var value => T.CreateChecked((BigInteger)value),
    };

    /// <inheritdoc cref="To"/>
    public AmountValue As(AmountType type) => type switch
    {
        AmountType.Long => new(To<long>()),
        AmountType.Decimal => new(To<decimal>()),
        AmountType.BigInt => new(To<BigInteger>()),
        _ => throw ErrorMessageUtility.Unusable(type),
    };

    /// <summary>Exact whatever the two kinds, as no one kind can hold every value of the others.</summary>
    public int CompareTo(AmountValue other) =>
        (To<BigInteger>(), Fraction).CompareTo((other.To<BigInteger>(), other.Fraction));
}
