using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>An ad network. It overrides the getters of the formats that it serves.</summary>
public abstract class AdsService : NodalBehaviour
{
    public string serviceId = "";

    public string ServiceId => serviceId;

    public virtual InterstitialAdsService Interstitial { get; } = new InterstitialAdsService_NotSupport();
    public virtual RewardedAdsService Rewarded { get; } = new RewardedAdsService_NotSupport();
    public virtual BannerAdsService Banner { get; } = new BannerAdsService_NotSupport();
    public virtual AppOpenAdsService AppOpen { get; } = new AppOpenAdsService_NotSupport();
    public virtual NativeAdsService Native { get; } = new NativeAdsService_NotSupport();

    /// <summary>Ends with whether the network can be used.</summary>
    public WaitToken<bool> Initialize()
    {
        foreach (var service in new SubAdsService[] { Interstitial, Rewarded, Banner, AppOpen, Native }) Adopt(service);
        return ExecuteInitialize();
    }

    internal T Adopt<T>(T service) where T : SubAdsService
    {
        service.AdsService = this;
        return service;
    }

    protected abstract WaitToken<bool> ExecuteInitialize();
}
