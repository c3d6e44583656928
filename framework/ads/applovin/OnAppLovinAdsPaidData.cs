/*
 * Carries the revenue details of one impression to the subscribers of AppLovinAdsService.OnPaid,
 * copied from the SDK's AdInfo into plain fields.
 */
using Quarn.Services.Ads;

namespace Quarn.AdsSystem.AdsServices.AppLovin;

/// <summary>The revenue of one impression.</summary>
public sealed class OnAppLovinAdsPaidData()
{
    public string adSourceName = "";
    public string adUnit = "";
    public string adFormat = "";
    public double revenue;
    public string currency = "";
    /// <summary>
    /// The source of the copied values; null until Import runs.
    /// </summary>
    public AdInfo? adInfo;

    public OnAppLovinAdsPaidData(AdInfo adInfo) : this() => Import(adInfo);

    public void Import(AdInfo adInfo)
    {
        this.adInfo = adInfo;
        revenue = adInfo.Revenue;
        // Fixed here rather than read from the AdInfo.
        currency = "USD";
        adFormat = adInfo.FormatName;
        adUnit = adInfo.AdUnitId;
        adSourceName = adInfo.NetworkName;
    }
}
