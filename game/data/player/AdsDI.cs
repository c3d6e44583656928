using GameItemSystem;
using Quarn.RxSystem;

namespace DataSystem.Ads;

/// <summary>The new state of the remove-ads flag.</summary>
public readonly record struct RemoveAdsForeverChangedData(bool removedAdsForever);

/// <summary>Whether the player is rid of ads, kept as an item of the inventory.</summary>
public static class AdsDI
{
    public static readonly Subject<RemoveAdsForeverChangedData> onRemoveAdsForeverChanged = new();

    public static bool IsRemovedAdsForever() => InventoryDI.HasInInventory(GameItemIdDefine.remove_ads_forever);

    public static void SetRemovedAdsForeverStatus(bool status)
    {
        if (InventoryDI.Singleton.SetAmount(GameItemIdDefine.remove_ads_forever, status ? 1 : 0))
            onRemoveAdsForeverChanged.Emit(new RemoveAdsForeverChangedData(status));
    }
}
