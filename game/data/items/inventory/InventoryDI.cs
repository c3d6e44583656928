using Quarn.RxSystem;
using Quarn.SaveGameSystem;

namespace GameItemSystem;

/// <summary>All that the player owns, kept in the default database.</summary>
public static partial class InventoryDI
{
    public const string inventory_key = "inventory";
    public const string singleton_key = "singleton";
    public const string nonSingleton_key = "nonSingleton";

    /// <summary>Gives an item's id after each change to it.</summary>
    public static readonly Subject<string> OnGameItemChanged = new();

    private static SGNode SingletonNode => SaveGame.Default[inventory_key][singleton_key];

    private static SGNode NonSingletonNode => SaveGame.Default[inventory_key][nonSingleton_key];

    public static void Add(GameItemData data)
    {
        var row = GameItemTable.RequireRow(data.id);
        var (itemNode, mode) = row.IsSingleton
            ? (SingletonNode[row.Id], ExportAmountDataToNodeMode.Plus)
            : (NonSingletonNode.AddChild(), ExportAmountDataToNodeMode.Override);
        row.DataHandler.ExportDataToNode(data, itemNode, mode);
        OnGameItemChanged.Emit(row.Id);
    }

    public static GameItemData Add(string id) => Add(id, 1);

    public static GameItemData Add(string id, AmountValue amount)
    {
        var data = GameItemTable.CreateDataInstance(id);
        data.id = id;
        data.SetAmount(amount);
        Add(data);
        return data;
    }

    /// <summary>Adds, in place of a nested item, what lies one level inside it. Returns what was added.</summary>
    public static List<GameItemData> AddUnpack(GameItemData data) => AddContents(data, handler => handler.Unpack(data));

    /// <summary>Adds, in place of a nested item, all the plain items within it. Returns what was added.</summary>
    public static List<GameItemData> AddUnpackComplete(GameItemData data) =>
        AddContents(data, handler => handler.UnpackComplete(data));

    /// <summary>
    /// Whether the item, or any one of its entries, amounts to 1 or more, read in the kind that the catalogue keeps it
    /// in, so that an amount of any size counts.
    /// </summary>
    public static bool HasInInventory(string id)
    {
        var row = GameItemTable.RequireRow(id);
        return row.IsSingleton
            ? Singleton.GetAmount(id, row.AmountType).CompareTo(0) > 0
            : NonSingleton.AmountsOf(id, row.AmountType).Any(amount => amount.CompareTo(0) > 0);
    }

    public static long GetAmount(string id) => GetAmountLong(id);

    public static long GetAmountLong(string id) =>
        GameItemTable.IsSingleton(id) ? Singleton.GetAmountLong(id) : NonSingleton.GetTotalAmountLong(id);

    public static decimal GetAmountDecimal(string id) =>
        GameItemTable.IsSingleton(id) ? Singleton.GetAmountDecimal(id) : NonSingleton.GetTotalAmountDecimal(id);

    public static BigInteger GetAmountBigInt(string id) =>
        GameItemTable.IsSingleton(id) ? Singleton.GetAmountBigInt(id) : NonSingleton.GetTotalAmountBigInt(id);

    private static List<GameItemData> AddContents(
        GameItemData data, Func<GameItemDataHandler, List<GameItemData>> unpack)
    {
        var row = GameItemTable.RequireRow(data.id);
        var items = row.IsNested ? unpack(row.DataHandler) : [data];
        items.ForEach(Add);
        return items;
    }
}
