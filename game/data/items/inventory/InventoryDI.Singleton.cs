using Quarn.SaveGameSystem;

namespace GameItemSystem;

public static partial class InventoryDI
{
    /// <summary>The items that are kept as one running amount. Reading creates no item.</summary>
    public static class Singleton
    {
        /// <summary>Whether no amount has ever been stored, not even 0.</summary>
        public static bool IsAmountUndefined(string id) => GameItemTable.IsSingleton(id)
            ? FindAmountNode(id) is null or { NodeType: NodeType.Undefined }
            : throw new InvalidOperationException("IsAmountUndefined only work with singleton item");

        public static long GetAmount(string id) => GetAmountLong(id);

        public static long GetAmountLong(string id) => GetAmount(id, AmountType.Long).To<long>();

        public static decimal GetAmountDecimal(string id) => GetAmount(id, AmountType.Decimal).To<decimal>();

        public static BigInteger GetAmountBigInt(string id) => GetAmount(id, AmountType.BigInt).To<BigInteger>();

        /// <summary>Returns whether the amount was stored; a refusal is logged.</summary>
        public static bool SetAmount(string id, AmountValue amount)
        {
            if (amount.CompareTo(0) < 0) return Refuse("Cannot set amount smaller zero");
            if (GameItemTable.GetRowByIdWithLog(id) is not { } row) return false;
            if (!row.IsSingleton) return Refuse("SetAmount only work with singleton item");

            row.DataHandler.SetAmountNode(SingletonNode[id][GameItemDataField.amount], amount);
            OnGameItemChanged.Emit(id);
            return true;
        }

        /// <summary>Takes the whole value or nothing, and returns whether it was taken.</summary>
        public static bool MinusAmount(string id, AmountValue value)
        {
            var sign = value.CompareTo(0);
            if (sign <= 0) return sign == 0;
            if (GameItemTable.GetRowByIdWithLog(id) is not { } row) return false;
            if (!row.IsSingleton) return Refuse("Minus only work with singleton item");
            if (!SingletonNode.HasChild(id)) return false;
            if (FindAmountNode(id) is not { } amountNode) return Refuse("Item has no amount to minus");
            if (!row.DataHandler.IsAmountNodeGreaterOrEqual(amountNode, value)) return false;

            row.DataHandler.MinusAmountNode(amountNode, value);
            OnGameItemChanged.Emit(id);
            return true;
        }

        /// <summary>In the kind asked for, whichever kind the catalogue keeps, if it knows the item at all.</summary>
        internal static AmountValue GetAmount(string id, AmountType type) =>
            FindAmountNode(id) is { } amountNode ? amountNode.GetAmount(type) : 0L;

        private static SGNode? FindAmountNode(string id) =>
            SingletonNode.TryGetChild(id, out var item) && item.TryGetChild(GameItemDataField.amount, out var amount)
                ? amount
                : null;

        private static bool Refuse(string error)
        {
            Log.Error(error);
            return false;
        }
    }
}
