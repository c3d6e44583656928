/*
 * Plays an app-open ad as a test screen whose buttons choose the result. Show runs through the
 * shared FakeAdsService, which supplies the delay and the screen. Load does nothing, and readiness
 * is the shared service's answer alone.
 */
using Quarn.RxSystem;

namespace Quarn.AdsSystem.AdsServices.Fake;

/// <summary>The fake network's app-open ads, which are always loaded.</summary>
public sealed class FakeAppOpenAdsService : AppOpenAdsService
{
    public List<AdsPlacement> listAppOpenPlacement = [AdsPlacement.CreateDefault(FakeAdsService.PlacementKey)];

    public override List<AdsPlacement> ListPlacement => listAppOpenPlacement;

    protected override string PlacementExistsMessage => FakeAdsService.PlacementExists;

    private FakeAdsService CastedAdsService => (FakeAdsService)AdsService;

    public override bool IsReady(string placementName) => CastedAdsService.IsReady();

    public override void Load(string placementName) { }

    public override WaitToken<ShowAppOpenResult> Show(string placementName, AdsParameters? parameters) =>
        CastedAdsService.ShowAfter<ShowAppOpenResult>(CastedAdsService.delayShowAds, end =>
        {
            if (CastedAdsService.FakeAdsAppOpenUI is not { } screen)
            {
                end(ShowAppOpenResult.Failed);
                return;
            }

            screen.Open();
            // Both are set on every show, because a press clears only its own callback and leaves
            // the other tied to the earlier show.
            screen.success = () => end(ShowAppOpenResult.Success);
            screen.failed = () => end(ShowAppOpenResult.Failed);
        });
}
