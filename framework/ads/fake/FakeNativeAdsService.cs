/*
 * Fills the caller's native layout with sample content in place of a network's ad. Show waits out
 * delayShowNative through the shared FakeAdsService, then Fill writes the parts and the token ends
 * as Success. No screen opens, so the result never depends on a button.
 */
using Quarn.RxSystem;

namespace Quarn.AdsSystem.AdsServices.Fake;

/// <summary>The fake network's native ads, which are always loaded.</summary>
public sealed class FakeNativeAdsService : NativeAdsService
{
    public List<AdsPlacement> listNativePlacement = [AdsPlacement.CreateDefault(FakeAdsService.PlacementKey)];

    public override List<AdsPlacement> ListPlacement => listNativePlacement;

    protected override string PlacementExistsMessage => FakeAdsService.PlacementExists;

    private FakeAdsService CastedAdsService => (FakeAdsService)AdsService;

    public override bool IsReady(string placementName) => CastedAdsService.IsReady();

    public override void Load(string placementName) { }

    public override WaitToken<ShowNativeResult> Show(
        string placementName, NativeLayout layout, AdsParameters? parameters) =>
        CastedAdsService.ShowAfter<ShowNativeResult>(CastedAdsService.delayShowNative, end =>
        {
            // Runs after the delay, so the layout must still be usable then, and before the token
            // ends, so that whoever waits on it finds the content in place.
            Fill(layout);
            end(ShowNativeResult.Success);
        });

    private static void Fill(NativeLayout layout)
    {
        layout.mainIcon.SetContent(Picture("main icon"));
        layout.choicesIcon.SetContent(Picture("choices icon"));
        // Rounds to one decimal: 4.37 becomes 43.7, then 44, then 4.4.
        layout.starRating.SetContent(MathF.Round(Rng.Range(4f, 5f) * 10) / 10);
        layout.textHeadline.SetContent("Fake Headline");
        layout.textBody.SetContent("Fake Body");
        layout.textCallToAction.SetContent("Fake Call To Action");
        layout.textAdvertiser.SetContent("Fake Advertiser");
        layout.textStore.SetContent("Fake Store");
        layout.textPrice.SetContent("Fake Price");
        // Only the first image is filled, and an empty list is left alone.
        layout.listImage.FirstOrDefault()?.SetContent(Picture("image 1"));
    }

    private static Sprite? Picture(string name) =>
        Resources.Load<Sprite>($"{FakeAdsService.Folder}fake ads native {name}");
}
