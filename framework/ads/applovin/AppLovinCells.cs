/*
 * Supplies the mediation SDK's cells for interstitial, rewarded, app-open and banner ads. Each
 * cell owns an AdUnitLink and forwards its Execute calls to it, while the base AdsCell decides by
 * stage when a load or show may run. Results do not come back from those calls but later, as
 * reports that the link passes to the cell's notification methods. The banner cell also supports
 * hiding and translates its position into an SDK anchor.
 */
using Quarn.Services.Ads;

namespace Quarn.AdsSystem.AdsServices.AppLovin;

/// <summary>An interstitial of the mediation SDK.</summary>
public sealed class AppLovinInterstitialAdsCell : InterstitialAdsCell
{
    private readonly AdUnitLink link;

    public string adUnitId => link.adUnitId;

    /// <summary>
    /// The base constructor runs first, which matters because the link reads the placement key and
    /// casts AdsService as soon as it is built.
    /// </summary>
    public AppLovinInterstitialAdsCell(AdsService adsService, AdsPlacement placement) : base(adsService, placement) =>
        link = new AdUnitLink(this, AdUnitFormat.Interstitial);

    protected override void ExecuteLoad() => link.Load();

    protected override void ExecuteShow() => link.Show();

    /// <summary>
    /// Only stops listening to reports; no call goes to the SDK's ad itself.
    /// </summary>
    protected override void ExecuteDestroy() => link.Release();
}

/// <summary>A rewarded ad of the mediation SDK.</summary>
public sealed class AppLovinRewardedAdsCell : RewardedAdsCell
{
    private readonly AdUnitLink link;

    public string adUnitId => link.adUnitId;

    public AppLovinRewardedAdsCell(AdsService adsService, AdsPlacement placement) : base(adsService, placement) =>
        link = new AdUnitLink(this, AdUnitFormat.Rewarded);

    protected override void ExecuteLoad() => link.Load();

    /// <summary>
    /// The reward and the closing arrive as separate reports, RewardReceived and Hidden, each with
    /// its own notification on the cell.
    /// </summary>
    protected override void ExecuteShow() => link.Show();

    protected override void ExecuteDestroy() => link.Release();
}

/// <summary>An app-open ad of the mediation SDK.</summary>
public sealed class AppLovinAppOpenAdsCell : AppOpenAdsCell
{
    private readonly AdUnitLink link;

    public string adUnitId => link.adUnitId;

    /// <summary>
    /// The format given here is also the link's filter, so reports of another format are ignored
    /// even under the same ad unit id.
    /// </summary>
    public AppLovinAppOpenAdsCell(AdsService adsService, AdsPlacement placement) : base(adsService, placement) =>
        link = new AdUnitLink(this, AdUnitFormat.AppOpen);

    protected override void ExecuteLoad() => link.Load();

    protected override void ExecuteShow() => link.Show();

    protected override void ExecuteDestroy() => link.Release();
}

/// <summary>A banner of the mediation SDK, which picks the size itself and keeps the banner after the cell.</summary>
public sealed class AppLovinBannerAdsCell : BannerAdsCell
{
    private readonly AdUnitLink link;

    public string adUnitId => link.adUnitId;

    /// <summary>The place asked for, which is where the SDK creates the banner.</summary>
    public readonly BannerPosition position;

    /// <summary>
    /// The size goes to the base cell only and is not sent to the SDK. The position is copied, so
    /// changing bannerPosition later does not affect where the banner is created.
    /// </summary>
    public AppLovinBannerAdsCell(
        AdsService adsService, AdsPlacement placement, BannerPosition position, BannerSize size)
        : base(adsService, placement, position, size) =>
        (link, this.position) = (new AdUnitLink(this, AdUnitFormat.Banner), position);

    /// <summary>
    /// Creating the banner serves as its load. The Loaded report then makes the base cell call
    /// ExecuteShow or ExecuteHide, depending on the last request.
    /// </summary>
    protected override void ExecuteLoad() => link.CreateBanner(AnchorOf(position));

    protected override void ExecuteShow() => link.ShowBanner();

    /// <summary>
    /// The banner stays loaded while hidden, so it can be shown again without another load.
    /// </summary>
    protected override void ExecuteHide() => link.HideBanner();

    protected override void ExecuteDestroy() => link.Release();

    private static BannerAnchor AnchorOf(BannerPosition position)
    {
        // An undefined value is logged and then still gets BottomCenter from the last arm, so the
        // load goes on. A defined position without an arm of its own lands there too, without the
        // log.
        if (!position.IsDefined()) Log.Error($"Not code for banner position: {position}");
        return position switch
        {
            BannerPosition.Top => BannerAnchor.TopCenter,
            BannerPosition.TopLeft => BannerAnchor.TopLeft,
            BannerPosition.TopRight => BannerAnchor.TopRight,
            BannerPosition.BottomLeft => BannerAnchor.BottomLeft,
            BannerPosition.BottomRight => BannerAnchor.BottomRight,
            _ => BannerAnchor.BottomCenter,
        };
    }
}
