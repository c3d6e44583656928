/*
 * Shows the fake network's banner and hides it again. Show waits out delayShowBanner through the
 * shared FakeAdsService, then opens the screen and ends the token at once, with no button to wait
 * for. Placement names are ignored, so hiding under one name closes a banner shown under another.
 */
using Quarn.RxSystem;

namespace Quarn.AdsSystem.AdsServices.Fake;

/// <summary>The fake network's one banner, whatever the placement.</summary>
public sealed class FakeBannerAdsService : BannerAdsService
{
    public List<AdsPlacement> listBannerPlacement = [AdsPlacement.CreateDefault(FakeAdsService.PlacementKey)];

    public override List<AdsPlacement> ListPlacement => listBannerPlacement;

    protected override string PlacementExistsMessage => FakeAdsService.PlacementExists;

    private FakeAdsService CastedAdsService => (FakeAdsService)AdsService;

    public override bool IsReady(string placementName) => CastedAdsService.IsReady();

    public override WaitToken<ShowBannerResult> Show(
        string placementName, BannerPosition position, BannerSize size, AdsParameters? parameters) =>
        CastedAdsService.ShowAfter<ShowBannerResult>(CastedAdsService.delayShowBanner, end =>
        {
            var screen = CastedAdsService.FakeAdsBannerUI;
            screen?.Open();
            end(screen is null ? ShowBannerResult.Failed : ShowBannerResult.Success);
        });

    public override void Hide(string placementName)
    {
        // Does nothing when there is no banner instance, so Hide may come before any Show.
        if (CastedAdsService.HasFakeAdsBannerUiInstance) CastedAdsService.FakeAdsBannerUI!.Close();
    }
}
