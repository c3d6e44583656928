/*
 * Plays a rewarded ad on the shared full-screen test screen. Show names the result for each way
 * out and leaves the rest to FakeAdsService.ShowFullScreen. Nothing is paid here, since the caller
 * gets only the result.
 */
using Quarn.RxSystem;

namespace Quarn.AdsSystem.AdsServices.Fake;

/// <summary>The fake network's rewarded ads, which are always loaded.</summary>
public sealed class FakeRewardedAdsService : RewardedAdsService
{
    public List<AdsPlacement> listRewardedPlacement = [AdsPlacement.CreateDefault(FakeAdsService.PlacementKey)];

    public override List<AdsPlacement> ListPlacement => listRewardedPlacement;

    protected override string PlacementExistsMessage => FakeAdsService.PlacementExists;

    private FakeAdsService CastedAdsService => (FakeAdsService)AdsService;

    public override bool IsReady(string placementName) => CastedAdsService.IsReady();

    public override void Load(string placementName) { }

    /// <summary>
    /// The silent result is Finished, where the interstitial service passes Skipped.
    /// </summary>
    public override WaitToken<ShowRewardedResult> Show(string placementName, AdsParameters? parameters) =>
        CastedAdsService.ShowFullScreen(
            "Đây là rewarded ads test", silent: ShowRewardedResult.Finished,
            ShowRewardedResult.Failed, ShowRewardedResult.Skipped, ShowRewardedResult.Finished);
}
