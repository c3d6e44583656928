using Quarn.AdsSystem;

namespace Game.Ads;

/// <summary>Asks for the banner as soon as ads are available, unless it has been shown this way before.</summary>
public sealed class AutoShowBannerAds : NodalBehaviour
{
    private static bool showed;

    protected override void OnFirstFrame()
    {
        if (!showed) AdsManager.OnInitialized(Show);
    }

    private void Show()
    {
        if (IsDestroyed) return;
        AdsManager.Banner.Show(AdsSystemUtility.CurrentSceneNameToWhereParameter(), "auto_show")
            .OnFinish(token => showed |= token is { HasResulted: true, Result: ShowBannerResult.Success });
    }
}
