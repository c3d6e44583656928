namespace GameItemSystem;

/// <summary>Stores, exports and unpacks one item. A derived handler adds fields or contents.</summary>
public partial class GameItemDataHandler
{
    /// <summary>Counted over all rounds, so that it also stops a pack that grows in every round.</summary>
    private const int MaxItemsToUnpack = 1_000_000;

    public AmountType AmountTypeToHandle { get; private set; }

    public string? IdToHandle { get; private set; }

    public static void SetInfoToHandle(GameItemDataHandler handler, AmountType amountType, string? id) =>
        (handler.AmountTypeToHandle, handler.IdToHandle) = (amountType, id);

    /// <summary>Data of this handler's kind of number, with no id and no amount.</summary>
    public virtual GameItemData CreateDataInstance() => new(AmountTypeToHandle);

    public List<GameItemData> Unpack(GameItemData data) => ExecuteUnpack(data);

    /// <summary>This handler unpacks every item of the list, whatever its id.</summary>
    public List<GameItemData> Unpack(IEnumerable<GameItemData> listData) => [.. listData.SelectMany(ExecuteUnpack)];

    /// <summary>Unpacks until no nested item is left, and throws when that never comes about.</summary>
    public List<GameItemData> UnpackComplete(GameItemData data)
    {
        var items = Unpack(data);
        for (var unpacked = 0; items.Exists(item => GameItemTable.IsNested(item.id)); items = Unpack(items))
        {
            unpacked += items.Count;
            if (unpacked > MaxItemsToUnpack)
                throw new InvalidOperationException("Unpacking never ends for the item with id: " + data.id);
        }

        return items;
    }

    /// <summary>The items one level inside this one. An item that is not nested gives itself.</summary>
    protected virtual List<GameItemData> ExecuteUnpack(GameItemData data) => [data];
}
