namespace Quarn.AdsSystem;

/// <summary>The cell of a banner, which shows itself once loaded and can then be hidden and shown at will.</summary>
public abstract class BannerAdsCell(
    AdsService adsService, AdsPlacement adsPlacement, BannerPosition position, BannerSize size)
    : AdsCell(AdsFormat.Banner, adsService, adsPlacement)
{
    public BannerPosition bannerPosition = position;
    public BannerSize bannerSize = size;

    private volatile bool hideWhenLoaded;

    public BannerAdsCellStatus AdsStatus { get => (BannerAdsCellStatus)Stage; set => Stage = (CellStage)value; }

    private protected override AdsEvents? Events => AdsManager.Instance?.banner.Events;

    public void Show()
    {
        if (Stage == CellStage.Loading) hideWhenLoaded = false;
        TryShow(CellStage.Loaded);
    }

    public void Hide()
    {
        if (Stage == CellStage.Loading) hideWhenLoaded = true;
        TryHide(CellStage.Showing);
    }

    /// <summary>The banner has expanded.</summary>
    public void NotifyAdsDisplayed() => Emit(CellEvent.Displayed);

    /// <summary>The banner has collapsed.</summary>
    public void SetAdsClosed() => Emit(CellEvent.Closed);

    protected abstract void ExecuteShow();

    protected abstract void ExecuteHide();

    private protected override bool TryEndLoading() =>
        hideWhenLoaded ? TryHide(CellStage.Loading) : TryShow(CellStage.Loading);

    private bool TryShow(CellStage from) => TrySwitch(from, CellStage.Showing, ExecuteShow);

    private bool TryHide(CellStage from) => TrySwitch(from, CellStage.Loaded, ExecuteHide);

    private bool TrySwitch(CellStage from, CellStage to, Action call)
    {
        if (!TryMove(from, to)) return false;
        Attempt(call);
        return true;
    }
}
