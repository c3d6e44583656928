/*
 * Takes an ad that covers the screen from its show to its end, for the interstitial, app-open and
 * rewarded cells. Show hands its steps to the base cell's StartShow, and the outcome comes back
 * through the public notify and set methods. A close goes through TryClose to TryEndShow, which
 * moves the stage out of Showing before it emits the event.
 */
namespace Quarn.AdsSystem;

/// <summary>The cell of an ad that is shown once, until it is closed.</summary>
public abstract class FullScreenAdsCell(AdsFormat format, AdsService adsService, AdsPlacement adsPlacement)
    : AdsCell(format, adsService, adsPlacement)
{
    public void Show() => StartShow(() =>
    {
        // Comes before the ad opens, so that a rewarded cell has its start time even if
        // ExecuteShow reports a close at once.
        OnShowStarting();
        ExecuteShow();
    });

    public void NotifyAdsDisplayed() => Emit(CellEvent.Displayed);

    public void SetAdsDisplayFailed(string errorMessage) =>
        Fail(CellStage.Showing, "SetAdsShowFailed", $"show failed: {errorMessage}", CellEvent.DisplayFailed);

    public void SetAdsClosed()
    {
        if (!TryClose()) LogOutOfTurn(nameof(SetAdsClosed), CellStage.Showing);
    }

    protected abstract void ExecuteShow();

    private protected virtual void OnShowStarting() { }

    /// <summary>False when the ad is not showing.</summary>
    private protected virtual bool TryClose() => TryEndShow(CellStage.Closed, CellEvent.Closed);

    private protected bool TryEndShow(CellStage end, CellEvent cellEvent)
    {
        // A repeated close fails this move and so emits no second event.
        if (!TryMove(CellStage.Showing, end)) return false;
        Emit(cellEvent);
        return true;
    }
}

/// <summary>The cell of an interstitial.</summary>
public abstract class InterstitialAdsCell(AdsService adsService, AdsPlacement adsPlacement)
    : FullScreenAdsCell(AdsFormat.Interstitial, adsService, adsPlacement)
{
    public InterstitialAdsCellStatus AdsStatus
    {
        // The cast goes by number, so both enums must number their stages alike.
        get => (InterstitialAdsCellStatus)Stage;
        set => Stage = (CellStage)value;
    }

    private protected override AdsEvents? Events => AdsManager.Instance?.interstitial.Events;
}

/// <summary>The cell of an app-open ad.</summary>
public abstract class AppOpenAdsCell(AdsService adsService, AdsPlacement adsPlacement)
    : FullScreenAdsCell(AdsFormat.AppOpen, adsService, adsPlacement)
{
    public AppOpenAdsCellStatus AdsStatus { get => (AppOpenAdsCellStatus)Stage; set => Stage = (CellStage)value; }

    private protected override AdsEvents? Events => AdsManager.Instance?.appOpen.Events;
}
