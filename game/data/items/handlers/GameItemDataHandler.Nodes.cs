using Quarn.SaveGameSystem;

namespace GameItemSystem;

/// <summary>What writing an item does to the amount that its node already holds.</summary>
public enum ExportAmountDataToNodeMode
{
    Override,
    Plus,
    Nothing,
}

public partial class GameItemDataHandler
{
    private bool allowCallOnItemNodeChanged = true;

    public void SetAmountNode(SGNode amountNode, AmountValue value) => Store(amountNode, value.As(AmountTypeToHandle));

    public void PlusAmountNode(SGNode amountNode, AmountValue value) =>
        Store(amountNode, AmountCalculator.Sum(amountNode.GetAmount(AmountTypeToHandle), value));

    /// <summary>Works in the data's kind of number, not in the handler's.</summary>
    public void PlusAmountNode(SGNode amountNode, GameItemData data) =>
        Store(amountNode, AmountCalculator.Sum(amountNode.GetAmount(data.AmountType), data.Amount));

    /// <summary>May go below 0, so callers compare first.</summary>
    public void MinusAmountNode(SGNode amountNode, AmountValue value) =>
        Store(amountNode, AmountCalculator.Difference(amountNode.GetAmount(AmountTypeToHandle), value));

    public bool IsAmountNodeGreaterOrEqual(SGNode amountNode, AmountValue amount) =>
        amountNode.GetAmount(AmountTypeToHandle).CompareTo(amount) >= 0;

    /// <summary>Writes the whole item, and then reports one change.</summary>
    public void ExportDataToNode(GameItemData data, SGNode itemNode, ExportAmountDataToNodeMode mode)
    {
        var isSingleton = GameItemTable.IsSingleton(data.id);
        allowCallOnItemNodeChanged = false;
        try
        {
            if (!isSingleton) itemNode[GameItemDataField.id].SetString(data.id);
            if (mode == ExportAmountDataToNodeMode.Override) Store(itemNode[GameItemDataField.amount], data.Amount);
            if (mode == ExportAmountDataToNodeMode.Plus) PlusAmountNode(itemNode[GameItemDataField.amount], data);
            ExecuteExportDataToNode(data, itemNode);
        }
        finally
        {
            allowCallOnItemNodeChanged = true;
        }

        OnItemNodeChanged(itemNode);
    }

    /// <summary>The data's id must already name the item, since the catalogue tells how its node is laid out.</summary>
    public void ExportNodeToData(SGNode itemNode, GameItemData data)
    {
        if (GameItemTable.IsSingleton(data.id)) data.id = itemNode.Key;
        else (data.nftId, data.id) = (itemNode.Key, itemNode[GameItemDataField.id].ReadStringOrMend());
        data.SetAmount(itemNode[GameItemDataField.amount].GetAmount(data.AmountType));
        ExecuteExportNodeToData(itemNode, data);
    }

    protected virtual void ExecuteExportDataToNode(GameItemData data, SGNode itemNode) { }

    protected virtual void ExecuteExportNodeToData(SGNode itemNode, GameItemData data) { }

    protected virtual void OnItemNodeChanged(SGNode? itemNode) { }

    private void Store(SGNode amountNode, AmountValue amount)
    {
        amountNode.SetAmount(amount);
        if (allowCallOnItemNodeChanged) OnItemNodeChanged(amountNode.Parent);
    }
}
