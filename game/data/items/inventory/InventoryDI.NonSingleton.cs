using Quarn.SaveGameSystem;

namespace GameItemSystem;

public static partial class InventoryDI
{
    /// <summary>The items that get an entry for each addition. A total that does not fit its kind throws.</summary>
    public static class NonSingleton
    {
        public static long GetTotalAmountLong(string id) => AmountNodesOf(id).Sum(node => node.LongValue);

        public static decimal GetTotalAmountDecimal(string id) => AmountNodesOf(id).Sum(node => node.DecimalValue);

        public static BigInteger GetTotalAmountBigInt(string id) =>
            AmountNodesOf(id).Aggregate(BigInteger.Zero, (total, node) => total + node.BigIntValue);

        internal static IEnumerable<SGNode> AmountNodesOf(string id) => NonSingletonNode
            .Where(entry => entry[GameItemDataField.id].StringValue == id && entry.HasChild(GameItemDataField.amount))
            .Select(entry => entry[GameItemDataField.amount]);
    }
}
