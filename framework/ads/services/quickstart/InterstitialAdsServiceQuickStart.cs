/*
 * Gives each interstitial placement a cell that is loaded ahead, shown once and then discarded by
 * the rack. Show answers Failed at once unless the cell is at Loaded. Otherwise its token ends
 * when the cell leaves Showing.
 */
using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>Serves interstitials from one cell for each placement. A network only has to make the cells.</summary>
public abstract class InterstitialAdsServiceQuickStart : InterstitialAdsService
{
    public List<AdsPlacement>? listPlacementAndroid = [AdsPlacement.CreateDefault("")];
    public List<AdsPlacement>? listPlacementIos = [AdsPlacement.CreateDefault("")];

    public override List<AdsPlacement>? ListPlacement => listPlacementAndroid;

    /// <summary>
    /// Made on first use, as a field initializer could not refer to this object or its
    /// CreateAdsCell.
    /// </summary>
    private CellRack<InterstitialAdsCell> Cells => field ??= new(this, CreateAdsCell);

    public override bool IsReady(string placementName) => Cells.IsLoaded(placementName);

    public override void Load(string placementName) => Cells.Load(placementName);

    public override WaitToken<ShowInterstitialResult> Show(string placementName, AdsParameters? parameters) =>
        Cells.ShowOnce(placementName, parameters, cell => cell.Show(), ResultOf);

    protected abstract InterstitialAdsCell CreateAdsCell(AdsPlacement placement);

    /// <summary>
    /// A show that ends at any stage but Closed, such as Failed, counts as failed.
    /// </summary>
    private static ShowInterstitialResult ResultOf(InterstitialAdsCell cell) =>
        cell.Stage == CellStage.Closed ? ShowInterstitialResult.Skipped : ShowInterstitialResult.Failed;
}
