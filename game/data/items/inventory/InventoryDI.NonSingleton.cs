using Quarn.SaveGameSystem;

namespace GameItemSystem;

public static partial class InventoryDI
{
    /// <summary>The items that get an entry for each addition. A total that does not fit its kind throws.</summary>
    public static class NonSingleton
    {
        public static long GetTotalAmountLong(string id) =>
            AmountsOf(id, AmountType.Long).Sum(amount => amount.To<long>());

        public static decimal GetTotalAmountDecimal(string id) =>
            AmountsOf(id, AmountType.Decimal).Sum(amount => amount.To<decimal>());

        public static BigInteger GetTotalAmountBigInt(string id) => AmountsOf(id, AmountType.BigInt)
            .Aggregate(BigInteger.Zero, (total, amount) => total + amount.To<BigInteger>());

        /// <summary>Each entry's amount in the kind asked for, as a singleton's is read.</summary>
        internal static IEnumerable<AmountValue> AmountsOf(string id, AmountType type) => NonSingletonNode
            .Where(entry => entry[GameItemDataField.id].ReadStringOrMend() == id
                && entry.HasChild(GameItemDataField.amount))
            .Select(entry => entry[GameItemDataField.amount].GetAmount(type));
    }
}
