namespace Quarn.AdsSystem;

/// <summary>The manager of a format whose ads are loaded ahead, and used up by their show.</summary>
public abstract class PreloadingAdsManager<TService, TResult>(AdsFormat format, Func<AdsService, TService> serviceOf)
    : FormatAdsManager<TService, TResult>(format, serviceOf)
    where TService : PreloadingAdsService
    where TResult : struct, Enum
{
    /// <summary>The first ready placement, of that name unless it is blank. Those before it start to load.</summary>
    public AdsReadyData? SelectAdsReadyOrLoadIfNot(string? placementName) => Select(placementName);

    public void Load(string placementName)
    {
        foreach (var service in Services) service.LoadIfNotReady(placementName);
    }

    private protected override void OnPassedOver(TService service, string placementName) => service.Load(placementName);

    private protected override void OnShowEnded(TService service, string placementName) =>
        AdsUtility.CallDelay_LoadsAdsAfterShow(
            AdsConst.delayTimeLoadAfterEndShow, () => service.LoadIfNotReady(placementName));
}
