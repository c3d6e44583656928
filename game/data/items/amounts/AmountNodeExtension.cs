using Quarn.SaveGameSystem;

namespace GameItemSystem;

/// <summary>Moves amounts in and out of the save tree.</summary>
internal static class AmountNodeExtension
{
    /// <summary>
    /// A node that was never written reads as 0, and so does one that holds no usable amount, a negative one included:
    /// the inventory never stores an amount below 0, and would refuse every later change to one.
    /// </summary>
    public static AmountValue GetAmount(this SGNode node, AmountType type) => type switch
    {
        // The casts keep each arm from being widened to a common number type first.
        AmountType.Long => (AmountValue)node.ReadLong(0, amount => amount >= 0),
        AmountType.Decimal => (AmountValue)node.ReadDecimal(0, amount => amount >= 0),
        AmountType.BigInt => (AmountValue)node.ReadBigInt(0, amount => amount.Sign >= 0),
        _ => throw ErrorMessageUtility.Unusable(type),
    };

    /// <summary>In the kind that the catalogue gives the item; an id that it does not know is read as a long.</summary>
    public static AmountValue GetAmountOf(this SGNode node, string? id) =>
        node.GetAmount(GameItemTable.GetRowById(id)?.AmountType ?? AmountType.Long);

    /// <summary>The node takes the amount's kind.</summary>
    public static void SetAmount(this SGNode node, AmountValue amount)
    {
        if (amount.Boxed is long whole) node.SetLong(whole);
        else if (amount.Boxed is decimal fractional) node.SetDecimal(fractional);
        else node.SetBigInt(amount.To<BigInteger>());
    }
}
