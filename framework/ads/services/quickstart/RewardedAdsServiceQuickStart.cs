/*
 * Passes loading and showing of rewarded ads to a rack that holds one cell for each placement. A
 * shown cell is discarded when its show ends, and its own status then decides whether the player
 * is reported as Finished or Skipped.
 */
using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>Serves rewarded ads from one cell for each placement. A network only has to make the cells.</summary>
public abstract class RewardedAdsServiceQuickStart : RewardedAdsService
{
    public List<AdsPlacement>? listPlacementAndroid = [AdsPlacement.CreateDefault("")];
    public List<AdsPlacement>? listPlacementIos = [AdsPlacement.CreateDefault("")];

    public override List<AdsPlacement>? ListPlacement => listPlacementAndroid;

    private CellRack<RewardedAdsCell> Cells => field ??= new(this, CreateAdsCell);

    public override bool IsReady(string placementName) => Cells.IsLoaded(placementName);

    public override void Load(string placementName) => Cells.Load(placementName);

    public override WaitToken<ShowRewardedResult> Show(string placementName, AdsParameters? parameters) =>
        Cells.ShowOnce(placementName, parameters, cell => cell.Show(), ResultOf);

    protected abstract RewardedAdsCell CreateAdsCell(AdsPlacement placement);

    /// <summary>
    /// Stage would not do here: Closed does not tell a watched ad from a skipped one. A status
    /// other than Skipped or Finished, as after an error, gives Failed and so no reward.
    /// </summary>
    private static ShowRewardedResult ResultOf(RewardedAdsCell cell) => cell.AdsStatus switch
    {
        RewardedAdsCellStatus.Skipped => ShowRewardedResult.Skipped,
        RewardedAdsCellStatus.Finished => ShowRewardedResult.Finished,
        _ => ShowRewardedResult.Failed,
    };
}
