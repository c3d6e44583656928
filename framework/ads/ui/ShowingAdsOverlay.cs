/*
 * Listens to the interstitial and rewarded managers and switches a blocking screen on and off
 * around their ads. The screen is cloned from the template when first needed and then kept,
 * inactive between shows. Other formats do not open it.
 */
using Quarn.RxSystem;
using Quarn.UI;

namespace Quarn.AdsSystem;

/// <summary>Covers the screen from when an interstitial or a rewarded ad is accepted until it has ended.</summary>
public sealed class ShowingAdsOverlay : NodalBehaviour
{
    private const string Folder = "Quarn/AdsSystem/ShowingAdsOverlay";
    private const string TemplatePath = Folder + "/Showing Ads Overlay UI";

    private ShowingAdsOverlayUI? showingAdsOverlayUI;

    protected override void OnFirstFrame() => AdsManager.OnHasInstance(Subscribe);

    [Resource(TemplatePath)]
    private static ShowingAdsOverlayUI Template()
    {
        var canvas = Kit.Canvas("Showing Ads Overlay UI", Theme.AdOverlayOrder).Hidden();
        canvas.Blocker(Theme.Dimmer);
        return canvas.Add(new ShowingAdsOverlayUI { loadingIcon = canvas.Picture("UI/spinner", 200).Transform });
    }

    private void Subscribe()
    {
        // The callback may wait for the ads manager, and this object can be destroyed in the
        // meantime.
        if (IsDestroyed) return;
        var (interstitial, rewarded) = (AdsManager.Interstitial.PhaseEvents, AdsManager.Rewarded.PhaseEvents);
        // Validation is the moment of acceptance; SuccessButFailedOnShow does not open the screen.
        interstitial.OnAfterValidate.SubscribeUntilDestroy(
            data => OpenIf(data.validateResult == ValidateInterstitialResult.Success), this);
        rewarded.OnAfterValidate.SubscribeUntilDestroy(
            data => OpenIf(data.validateResult == ValidateRewardedResult.Success), this);
        interstitial.OnAfterShow.SubscribeUntilDestroy(_ => Close(), this);
        rewarded.OnAfterShow.SubscribeUntilDestroy(_ => Close(), this);
    }

    private void OpenIf(bool isAccepted)
    {
        if (!isAccepted) return;
        // Reuses the living clone, if there is one. Without a template this is null and the ad
        // goes on uncovered.
        this.CloneOnce(ref showingAdsOverlayUI, TemplatePath, nameof(ShowingAdsOverlayUI), Folder)
            ?.SceneObject.SetActive(true);
    }

    private void Close()
    {
        // A show can end without the screen having been opened, as when the request was refused.
        if (showingAdsOverlayUI.IsAlive()) showingAdsOverlayUI.SceneObject.SetActive(false);
    }
}
