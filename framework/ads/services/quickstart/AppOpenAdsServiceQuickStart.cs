/*
 * Runs each app-open placement through a rack of cells. Load makes and loads a cell, IsReady is
 * true while that cell stands at Loaded, and Show plays it once. The rack drops the cell after its
 * show, so the placement needs another Load first.
 */
using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>Serves app-open ads from one cell for each placement. A network only has to make the cells.</summary>
public abstract class AppOpenAdsServiceQuickStart : AppOpenAdsService
{
    public List<AdsPlacement>? listPlacementAndroid = [AdsPlacement.CreateDefault("")];
    public List<AdsPlacement>? listPlacementIos = [AdsPlacement.CreateDefault("")];

    public override List<AdsPlacement>? ListPlacement => listPlacementAndroid;

    private CellRack<AppOpenAdsCell> Cells => field ??= new(this, CreateAdsCell);

    public override bool IsReady(string placementName) => Cells.IsLoaded(placementName);

    public override void Load(string placementName) => Cells.Load(placementName);

    public override WaitToken<ShowAppOpenResult> Show(string placementName, AdsParameters? parameters) =>
        Cells.ShowOnce(placementName, parameters, cell => cell.Show(), ResultOf);

    protected abstract AppOpenAdsCell CreateAdsCell(AdsPlacement placement);

    /// <summary>
    /// Read after the rack has discarded the cell, so the stage must still tell how the show ended.
    /// </summary>
    private static ShowAppOpenResult ResultOf(AppOpenAdsCell cell) =>
        cell.Stage == CellStage.Closed ? ShowAppOpenResult.Success : ShowAppOpenResult.Failed;
}
