using Quarn.SaveGameSystem;

namespace GameItemSystem;

/// <summary>Moves amounts in and out of the save tree.</summary>
internal static class AmountNodeExtension
{
    /// <summary>A node that was never written reads as 0.</summary>
    public static AmountValue GetAmount(this SGNode node, AmountType type) => type switch
    {
        // The casts keep each arm from being widened to a common number type first.
        AmountType.Long => (AmountValue)node.LongValue,
        AmountType.Decimal => (AmountValue)node.DecimalValue,
        AmountType.BigInt => (AmountValue)node.BigIntValue,
        _ => throw ErrorMessageUtility.Unusable(type),
    };

    /// <summary>The node takes the amount's kind.</summary>
    public static void SetAmount(this SGNode node, AmountValue amount)
    {
        if (amount.Boxed is long whole) node.SetLong(whole);
        else if (amount.Boxed is decimal fractional) node.SetDecimal(fractional);
        else node.SetBigInt(amount.To<BigInteger>());
    }
}
