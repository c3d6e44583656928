/*
 * Plays an interstitial on the shared full-screen test screen. Show only passes a title and the
 * possible results to FakeAdsService.ShowFullScreen. Load does nothing, and IsReady asks the
 * shared service without looking at the placement.
 */
using Quarn.RxSystem;

namespace Quarn.AdsSystem.AdsServices.Fake;

/// <summary>The fake network's interstitials, which are always loaded.</summary>
public sealed class FakeInterstitialAdsService : InterstitialAdsService
{
    public List<AdsPlacement> listInterstitialPlacement = [AdsPlacement.CreateDefault(FakeAdsService.PlacementKey)];

    public override List<AdsPlacement> ListPlacement => listInterstitialPlacement;

    protected override string PlacementExistsMessage => FakeAdsService.PlacementExists;

    private FakeAdsService CastedAdsService => (FakeAdsService)AdsService;

    public override bool IsReady(string placementName) => CastedAdsService.IsReady();

    public override void Load(string placementName) { }

    /// <summary>
    /// The last three results go by position and share one type, so the compiler would not notice
    /// two of them swapped.
    /// </summary>
    public override WaitToken<ShowInterstitialResult> Show(string placementName, AdsParameters? parameters) =>
        CastedAdsService.ShowFullScreen(
            "Đây là interstitial ads test", silent: ShowInterstitialResult.Skipped,
            ShowInterstitialResult.Failed, ShowInterstitialResult.Skipped, ShowInterstitialResult.Finished);
}
