/*
 * Makes a banner cell at the first Show of a placement and keeps it for later ones. Hide leaves
 * the cell in the rack, so the next Show reuses it, while a failed cell is destroyed and replaced.
 * The token of a first Show ends when loading does, not when the banner goes.
 */
using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>Serves banners from one cell for each placement, which keeps its first place and size.</summary>
public abstract class BannerAdsServiceQuickStart : BannerAdsService
{
    public List<AdsPlacement>? listPlacementAndroid = [AdsPlacement.CreateDefault("")];
    public List<AdsPlacement>? listPlacementIos = [AdsPlacement.CreateDefault("")];

    public override List<AdsPlacement>? ListPlacement => listPlacementAndroid;

    /// <summary>
    /// Built without a maker, since a cell needs the position and size that come with Show; Load on
    /// this rack would throw.
    /// </summary>
    private CellRack<BannerAdsCell> Cells => field ??= new(this);

    /// <summary>
    /// A placement without a cell counts as ready, because null differs from Showing.
    /// </summary>
    public override bool IsReady(string placementName) => Cells.Find(placementName)?.Stage != CellStage.Showing;

    public override WaitToken<ShowBannerResult> Show(
        string placementName, BannerPosition position, BannerSize size, AdsParameters? parameters)
    {
        if (Cells.FindOrDiscardFailed(placementName) is { } known)
            return WaitToken<ShowBannerResult>.CreateHasResulted(ShowAgain(known, parameters));
        if (Cells.Add(placementName, placement => CreateAdsCell(placement, position, size)) is not { } cell)
            return WaitToken<ShowBannerResult>.CreateHasResulted(ShowBannerResult.Failed);

        cell.Parameters = parameters;
        cell.Load();
        return Cells.Await(cell, CellStage.Loading, () => ResultOf(cell));
    }

    public override void Hide(string placementName) => Cells.Find(placementName)?.Hide();

    protected abstract BannerAdsCell CreateAdsCell(AdsPlacement placement, BannerPosition position, BannerSize size);

    private static ShowBannerResult ShowAgain(BannerAdsCell cell, AdsParameters? parameters)
    {
        // A banner on screen or still loading keeps the parameters it was first asked with.
        if (cell.AdsStatus == BannerAdsCellStatus.Hiding) cell.Parameters = parameters;
        cell.Show();
        return ResultOf(cell);
    }

    private static ShowBannerResult ResultOf(BannerAdsCell cell) => cell.AdsStatus switch
    {
        BannerAdsCellStatus.Loading => ShowBannerResult.Pending,
        BannerAdsCellStatus.Showing or BannerAdsCellStatus.Hiding => ShowBannerResult.Success,
        _ => ShowBannerResult.Failed,
    };
}
