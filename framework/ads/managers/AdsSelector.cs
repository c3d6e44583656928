namespace Quarn.AdsSystem;

/// <summary>Replaces a format manager's own choice of network and placement.</summary>
public abstract class AdsSelector : NodalBehaviour
{
    public abstract AdsReadyData? SelectAdsReadyOrLoadIfNot();

    public abstract AdsReadyData? SelectAdsReadyOrLoadIfNot(string placementName);
}

/// <summary>The network and placement chosen for a show.</summary>
public sealed class AdsReadyData(AdsService adsService, string placementName)
{
    public AdsService adsService = adsService;
    public string placementName = placementName;

    public string AdsServiceId => adsService.ServiceId;
}
