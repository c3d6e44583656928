using Quarn.SaveGameSystem;

namespace GameItemSystem;

/// <summary>Moves amounts in and out of the save tree.</summary>
internal static class AmountNodeExtension
{
    /// <summary>
    /// The amount in the kind asked for, which the store converts to from the kind it holds. A node that was never
    /// written reads as 0, and so does one that holds no usable amount: one that does not fit the kind asked for, which
    /// stays in the file, and one below 0, which the inventory never stores and would refuse every later change to.
    /// </summary>
    public static AmountValue GetAmount(this SGNode node, AmountType type) => type switch
    {
        // The casts keep each arm from being widened to a common number type first.
        AmountType.Long => (AmountValue)node.ReadLongOrMend(0, static amount => amount >= 0),
        AmountType.Decimal => (AmountValue)node.ReadDecimalOrMend(0, static amount => amount >= 0),
        AmountType.BigInt => (AmountValue)node.ReadBigIntOrMend(0, static amount => amount.Sign >= 0),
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
