namespace GameItemSystem;

/// <summary>The member names of an item, in the save and in JSON.</summary>
public static class GameItemDataField
{
    public const string id = "id";
    public const string amount = "amount";
    public const string nftId = "nftId";
}

/// <summary>An item and its amount, held in the item's kind of number. A failed operation changes nothing.</summary>
public class GameItemData(AmountType amountType, string? id = null)
{
    public string? id = id;

    /// <summary>A second identifier; for an entry of a non-singleton item, the entry's key.</summary>
    public string? nftId;

    /// <summary>Null until an amount is set, which reads as 0.</summary>
    public object? AmountObj { get; private set; }

    public AmountType AmountType => amountType;

    public long AmountLong => AmountCalculator_Long.Unboxing(AmountObj, amountType);
    public decimal AmountDecimal => AmountCalculator_Decimal.Unboxing(AmountObj, amountType);
    public BigInteger AmountBigInt => AmountCalculator_BigInt.Unboxing(AmountObj, amountType);

    internal AmountValue Amount => AmountValue.Unbox(AmountObj, amountType);

    public void SetAmount(AmountValue value) => AmountObj = value.As(amountType).Boxed;

    public virtual void PlusAmount(AmountValue value) => SetAmount(AmountCalculator.Sum(Amount, value));

    public virtual void MinusAmount(AmountValue value) => SetAmount(AmountCalculator.Difference(Amount, value));

    public virtual void MultiAmount(AmountValue value, RoundType roundType) =>
        SetAmount(AmountCalculator.ProductOfHeld(AmountObj, amountType, value, roundType));

    public virtual void DivideAmount(AmountValue value, RoundType roundType) =>
        SetAmount(AmountCalculator.QuotientOfHeld(AmountObj, amountType, value, roundType));
}
