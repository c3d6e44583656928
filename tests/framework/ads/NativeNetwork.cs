/*
 * Provides a native ads network for tests by carrying its ads over the medium rectangle format of
 * the mediation SDK. The manager starts it through ExecuteInitialize, and its service creates one
 * cell per placement. A cell asks the SDK for a load, listens to its reports and passes success or
 * failure on to the base class.
 */
using Quarn.AdsSystem;
using Quarn.RxSystem;
using Quarn.Services.Ads;

namespace Tests.Advertising;

/// <summary>Serves native ads from cells, which no shipped network does, over a spare format of the SDK.</summary>
public sealed class NativeNetwork : AdsService
{
    /// <summary>
    /// Reports carry only a format and a unit, so native ads use a format that the other test
    /// networks leave free.
    /// </summary>
    public const AdUnitFormat Format = AdUnitFormat.MediumRectangle;

    public NativeNetwork() => serviceId = "net";

    /// <summary>
    /// Already successful by default; a test that wants a slow or failing start supplies an open
    /// token and sets its result later.
    /// </summary>
    public WaitToken<bool> Started { get; init; } = WaitToken<bool>.CreateHasResulted(true);
    public bool WasAskedToStart { get; private set; }

    public override NativeAdsService Native { get; } =
        new Service { listPlacementAndroid = [AdsPlacement.CreateDefault("Native")] };

    protected override WaitToken<bool> ExecuteInitialize()
    {
        // Set before the token is returned, so a test can tell a network that was asked and is
        // still waiting from one not yet asked.
        WasAskedToStart = true;
        return Started;
    }

    private sealed class Service : NativeAdsServiceQuickStart
    {
        protected override NativeAdsCell CreateAdsCell(AdsPlacement placement) => new Cell(AdsService, placement);
    }

    private sealed class Cell(AdsService network, AdsPlacement placement) : NativeAdsCell(network, placement)
    {
        protected override void ExecuteLoad()
        {
            // The handler is attached before the load because the scripted SDK can answer inside
            // the Load call, and that report would otherwise be missed.
            MediationSdk.Current.Reported += OnReported;
            MediationSdk.Current.Load(Format, AdsPlacement.key);
        }

        protected override void ExecuteShow(NativeLayout layout) => MediationSdk.Current.Show(Format, AdsPlacement.key);

        /// <summary>
        /// Detaches the handler, so a destroyed cell is no longer kept alive or called by the SDK.
        /// </summary>
        protected override void ExecuteDestroy() => MediationSdk.Current.Reported -= OnReported;

        private void OnReported(AdReport report)
        {
            // The format alone identifies the cell, since this network has a single placement.
            // Reports about showing are ignored here.
            if (report is { Format: Format, Kind: AdReportKind.Loaded }) SetAdsLoaded();
            if (report is { Format: Format, Kind: AdReportKind.LoadFailed }) SetAdsLoadFailed("no fill");
        }
    }
}
