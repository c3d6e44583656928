using Quarn.SaveGameSystem;

namespace GameItemSystem;

public static partial class InventoryDI
{
    /// <summary>The items that get an entry for each addition. A total that does not fit its kind throws.</summary>
    public static class NonSingleton
    {
        public static long GetTotalAmountLong(string id) => AmountsOf(id).Sum(amount => amount.To<long>());

        public static decimal GetTotalAmountDecimal(string id) => AmountsOf(id).Sum(amount => amount.To<decimal>());

        public static BigInteger GetTotalAmountBigInt(string id) =>
            AmountsOf(id).Aggregate(BigInteger.Zero, (total, amount) => total + amount.To<BigInteger>());

        internal static IEnumerable<AmountValue> AmountsOf(string id) =>
            AmountNodesOf(id).Select(node => node.GetAmountOf(id));

        internal static IEnumerable<SGNode> AmountNodesOf(string id) => NonSingletonNode
            .Where(entry => entry[GameItemDataField.id].ReadString() == id && entry.HasChild(GameItemDataField.amount))
            .Select(entry => entry[GameItemDataField.amount]);
    }
}
