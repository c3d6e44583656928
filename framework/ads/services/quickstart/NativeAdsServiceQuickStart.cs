/*
 * Loads a native ad into a placement's cell, then hands that cell the caller's layout to fill. The
 * cell serves one show, whose token ends once it leaves Showing. After that the rack discards it
 * and the placement can load anew.
 */
using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>Serves native ads from one cell for each placement. A network only has to make the cells.</summary>
public abstract class NativeAdsServiceQuickStart : NativeAdsService
{
    public List<AdsPlacement>? listPlacementAndroid = [AdsPlacement.CreateDefault("")];
    public List<AdsPlacement>? listPlacementIos = [AdsPlacement.CreateDefault("")];

    public override List<AdsPlacement>? ListPlacement => listPlacementAndroid;

    private CellRack<NativeAdsCell> Cells => field ??= new(this, CreateAdsCell);

    public override bool IsReady(string placementName) => Cells.IsLoaded(placementName);

    public override void Load(string placementName) => Cells.Load(placementName);

    /// <summary>
    /// The layout reaches the cell at show time, so Load needs no knowledge of where the ad will be
    /// drawn.
    /// </summary>
    public override WaitToken<ShowNativeResult> Show(
        string placementName, NativeLayout layout, AdsParameters? parameters) =>
        Cells.ShowOnce(placementName, parameters, cell => cell.Show(layout), ResultOf);

    protected abstract NativeAdsCell CreateAdsCell(AdsPlacement placement);

    private static ShowNativeResult ResultOf(NativeAdsCell cell) =>
        cell.Stage == CellStage.Closed ? ShowNativeResult.Success : ShowNativeResult.Failed;
}
