namespace Quarn.AdsSystem;

/// <summary>The cell of a native ad, whose show is over as soon as the layout is filled.</summary>
public abstract class NativeAdsCell(AdsService adsService, AdsPlacement adsPlacement)
    : AdsCell(AdsFormat.Native, adsService, adsPlacement)
{
    public NativeAdsCellStatus AdsStatus { get => (NativeAdsCellStatus)Stage; set => Stage = (CellStage)value; }

    private protected override AdsEvents? Events => AdsManager.Instance?.native.Events;

    public void Show(NativeLayout layout) => StartShow(() =>
    {
        ExecuteShow(layout);
        Stage = CellStage.Closed;
    });

    /// <summary>Fills the layout before it returns.</summary>
    protected abstract void ExecuteShow(NativeLayout layout);
}
