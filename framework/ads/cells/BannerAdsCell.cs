using Quarn.RxSystem;

namespace Quarn.AdsSystem;

/// <summary>The cell of a banner, which shows itself once loaded and can then be hidden and shown at will.</summary>
public abstract class BannerAdsCell(
    AdsService adsService, AdsPlacement adsPlacement, BannerPosition position, BannerSize size)
    : AdsCell(AdsFormat.Banner, adsService, adsPlacement)
{
    public BannerPosition bannerPosition = position;
    public BannerSize bannerSize = size;

    /// <summary>The last request since the load began.</summary>
    private volatile bool hideWhenLoaded;

    public BannerAdsCellStatus AdsStatus { get => (BannerAdsCellStatus)Stage; set => Stage = (CellStage)value; }

    private protected override AdsEvents? Events => AdsManager.Instance?.banner.Events;

    public void Show() => Request(hide: false, from: CellStage.Loaded);

    public void Hide() => Request(hide: true, from: CellStage.Showing);

    /// <summary>The banner has expanded.</summary>
    public void NotifyAdsDisplayed() => Emit(CellEvent.Displayed);

    /// <summary>The banner has collapsed.</summary>
    public void SetAdsClosed() => Emit(CellEvent.Closed);

    protected abstract void ExecuteShow();

    protected abstract void ExecuteHide();

    private protected override bool TryEndLoading()
    {
        var hide = hideWhenLoaded;
        if (!TrySwitch(hide, from: CellStage.Loading)) return false;

        // On the SDK's thread that switch may have crossed a newer request, which must have the last word.
        QuarnRx.RunAction(() =>
        {
            if (hideWhenLoaded != hide && Stage != CellStage.Failed) TrySwitch(hideWhenLoaded, from: Stage);
        });
        return true;
    }

    private void Request(bool hide, CellStage from)
    {
        if (Stage != CellStage.WaitToLoad) hideWhenLoaded = hide;
        TrySwitch(hide, from);
    }

    private bool TrySwitch(bool hide, CellStage from)
    {
        if (!TryMove(from, hide ? CellStage.Loaded : CellStage.Showing)) return false;
        Attempt(hide ? ExecuteHide : ExecuteShow);
        return true;
    }
}
