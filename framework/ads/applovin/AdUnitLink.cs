/*
 * Connects one ad cell to the mediation SDK in both directions. Requests go out with the cell's
 * format and ad unit id, while the SDK's Reported event comes back through OnReported, which turns
 * a matching report into a notification on the cell. The constructor subscribes to that event, so
 * Release has to be called when the cell is finished, or the event keeps both link and cell
 * reachable.
 */
using Quarn.Services.Ads;

namespace Quarn.AdsSystem.AdsServices.AppLovin;

/// <summary>Ties a cell to its ad unit in the SDK, whose reports it passes on without changing threads.</summary>
internal sealed class AdUnitLink
{
    public readonly string adUnitId;

    private readonly AdsCell cell;
    private readonly AdUnitFormat format;
    private readonly IMediationSdk sdk;

    /// <summary>
    /// The placement key is read once here, so a later change of the cell's placement does not
    /// alter the unit.
    /// </summary>
    public AdUnitLink(AdsCell cell, AdUnitFormat format)
    {
        (this.cell, this.format, adUnitId) = (cell, format, cell.AdsPlacement.key);
        // Kept in a field so that Release unsubscribes from the same SDK object, even if the
        // cell's AdsService is reassigned.
        sdk = CastedAdsService.Sdk;
        sdk.Reported += OnReported;
    }

    /// <summary>Throws for a cell of another network.</summary>
    public AppLovinAdsService CastedAdsService => (AppLovinAdsService)cell.AdsService;

    public void Load() => sdk.Load(format, adUnitId);

    public void Show() => sdk.Show(format, adUnitId);

    public void CreateBanner(BannerAnchor anchor) => sdk.CreateBanner(adUnitId, anchor);

    public void ShowBanner() => sdk.ShowBanner(adUnitId);

    public void HideBanner() => sdk.HideBanner(adUnitId);

    public void Release() => sdk.Reported -= OnReported;

    private static string ErrorOf(AdReport report) =>
        $"ErrorCode({report.Error?.Code}) - ErrorMessage: {report.Error?.Message}";

    private void OnReported(AdReport report)
    {
        // The event carries reports for other units too, so both format and id must match.
        if (report.Format != format || report.AdUnitId != adUnitId) return;
        // The cell's type is matched along with the kind, so a pair with no case, such as Hidden
        // for a banner cell, is dropped silently.
        switch (report.Kind, cell)
        {
            case (AdReportKind.Loaded, _): cell.SetAdsLoaded(); break;
            case (AdReportKind.LoadFailed, _): cell.SetAdsLoadFailed(ErrorOf(report)); break;
            case (AdReportKind.Displayed, FullScreenAdsCell ad): ad.NotifyAdsDisplayed(); break;
            case (AdReportKind.DisplayFailed, FullScreenAdsCell ad): ad.SetAdsDisplayFailed(ErrorOf(report)); break;
            case (AdReportKind.Hidden, FullScreenAdsCell ad): ad.SetAdsClosed(); break;
            case (AdReportKind.RewardReceived, RewardedAdsCell ad): ad.SetEarnedReward(); break;
            case (AdReportKind.BannerExpanded, BannerAdsCell banner): banner.NotifyAdsDisplayed(); break;
            case (AdReportKind.BannerCollapsed, BannerAdsCell banner): banner.SetAdsClosed(); break;
        }
    }
}
