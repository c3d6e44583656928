/*
 * Runs banner shows through the flow in FormatAdsManager and remembers which placement holds the
 * single banner slot. The Show overloads all lead to the one that calls Request, which asks
 * BusyMessage, then the conditions, then picks a placement. OnShowStarting records the name before
 * the network is asked, and OnShowEnding clears it unless the show succeeded. While allowMultiple
 * is off, a recorded name blocks further shows until it is hidden.
 */
using Quarn.AdsSystem.Core;
using BannerToken = Quarn.RxSystem.WaitToken<Quarn.AdsSystem.ShowBannerResult>;

namespace Quarn.AdsSystem;

/// <summary>Shows and hides banners, which full-screen ads do not block.</summary>
public sealed class BannerAdsManager()
    : FormatAdsManager<BannerAdsService, ShowBannerResult>(AdsFormat.Banner, network => network.Banner)
{
    public bool allowMultiple;
    public BannerPosition defaultPosition = BannerPosition.Bottom;
    public BannerSize defaultSize = new(isSmartBanner: true);

    /// <summary>
    /// Set from the start of a show and not from its success, so a banner that is still loading
    /// blocks others too. Null means that the slot is free.
    /// </summary>
    private string? singleBannerPlacementNameShowing;

    /// <summary>When a banner's show last ended, whatever its result.</summary>
    public static float LastRealTimeStartShowSuccess { get; private set; } = Never;

    public BannerPhaseEvents PhaseEvents { get; } = new();
    public BannerEvents Events { get; } = new();

    private protected override IPhaseEmitter Phases => PhaseEvents;

    private protected override bool ValidatesBeforeAsking => true;

    /// <summary>
    /// Any text here makes Request refuse with Outcome.Pending before the conditions are asked.
    /// </summary>
    private protected override string? BusyMessage =>
        allowMultiple || string.IsNullOrWhiteSpace(singleBannerPlacementNameShowing)
            ? null
            : "Another banner is showing";

    /// <summary>Shows the named placement, or any if the name is blank. The token ends once it has loaded.</summary>
    public BannerToken Show(
        string? placementName, BannerPosition position, BannerSize size, AdsParameters? parameters = null) =>
        Request(placementName, parameters, (service, name) => service.Show(name, position, size, parameters));

    public BannerToken Show(
        string? placementName, BannerPosition position, BannerSize size, string? where, string? reason) =>
        Show(placementName, position, size, ParametersWhereReason.CreateIfAny(where, reason));

    public BannerToken Show(BannerPosition position, BannerSize size, AdsParameters? parameters = null) =>
        Show(null, position, size, parameters);

    public BannerToken Show(BannerPosition position, BannerSize size, string? where, string? reason) =>
        Show(null, position, size, where, reason);

    public BannerToken Show(string? placementName = null, AdsParameters? parameters = null) =>
        Show(placementName, defaultPosition, defaultSize, parameters);

    public BannerToken Show(AdsParameters? parameters) => Show(null, parameters);

    public BannerToken Show(string? placementName, string? where, string? reason) =>
        Show(placementName, defaultPosition, defaultSize, where, reason);

    /// <summary>
    /// Show("a", "b") lands here, so neither string names a placement, while the string in
    /// Show("a") does.
    /// </summary>
    public BannerToken Show(string? where, string? reason) => Show(null, where, reason);

    public void Hide(string placementName)
    {
        // The network that drew the banner is not recorded, so each one is told to hide it.
        foreach (var service in Services) service.Hide(placementName);
        // Hiding some other name must not free the slot, as the recorded banner may still be up.
        if (placementName == singleBannerPlacementNameShowing) singleBannerPlacementNameShowing = null;
    }

    public void HideAll()
    {
        foreach (var service in Services) service.HideAll();
        singleBannerPlacementNameShowing = null;
    }

    /// <summary>The first placement that can take a banner. Nothing loads, since a banner is made when shown.</summary>
    public AdsReadyData? SelectBannerReadyOrLoadIfNot(string? placementName) => Select(placementName);

    private protected override void OnShowStarting(string placementName)
    {
        if (!allowMultiple) singleBannerPlacementNameShowing = placementName;
    }

    /// <summary>
    /// A refused request never gets here, so it cannot clear the name of the banner that blocked
    /// it.
    /// </summary>
    private protected override void OnShowEnding(ShowBannerResult result)
    {
        if (result != ShowBannerResult.Success) singleBannerPlacementNameShowing = null;
        LastRealTimeStartShowSuccess = AdsManager.CurrentRealTime;
    }
}
