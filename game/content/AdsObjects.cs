using Game.Ads;
using Quarn.AdsSystem;
using Quarn.AdsSystem.AdsServices.AppLovin;
using Quarn.AdsSystem.AdsServices.Fake;
using Quarn.LocalizationSystem;
using Quarn.Services.Ads;
using Quarn.UI;

namespace Game.Content;

/// <summary>The scene objects through which the game shows ads.</summary>
public static class AdsObjects
{
    public const string BannerUnit = "klakka_banner";
    public const string InterstitialUnit = "klakka_interstitial";
    public const string RewardedUnit = "klakka_rewarded";
    public const string AppOpenUnit = "klakka_app_open";

    /// <summary>
    /// Adds the ads manager, switched off: the boot starts the mediation network first, and switches it on afterwards.
    /// All else lies on its object, and so outlives the scene with it.
    /// </summary>
    public static (SceneObject Manager, AppLovinAdsService Mediation) AddToBoot()
    {
        var root = new SceneObject("Ads Manager");
        root.SetActive(false);
        var manager = root.AddComponent<AdsManager>();
        var mediation = root.AddComponent(MediationNetwork());
        manager.listAdsService = [mediation, root.AddComponent(new FakeAdsService { serviceId = FakeAdsService.id })];

        var adsNotRemoved = root.AddComponent<AdsConditionRemovedAdsForever>();
        manager.banner.listCondition = [adsNotRemoved];
        manager.interstitial.listCondition =
        [
            root.AddComponent<InterstitialConditionTime>(),
            root.AddComponent<InterstitialConditionEndlessPlayedCount>(),
            adsNotRemoved,
        ];
        manager.appOpen.listCondition =
        [
            root.AddComponent<AppOpenAdsConditionTime>(),
            root.AddComponent<AdsConditionNumberTimeOpenGame>(),
            adsNotRemoved,
        ];

        root.AddComponent<TrackingAds_Velmo>();
        root.AddComponent<RecordTotalAdsWatched>();
        root.AddComponent<ShowingAdsOverlay>();
        root.AddComponent<ToastWhenShowRewardAdsFailed>();
        return (root, mediation);
    }

    /// <summary>Adds the automatic ads, which need the start counted and the remote values fetched.</summary>
    public static void AddToMainMenu()
    {
        new SceneObject("Auto Show App Open Ads").AddComponent<AutoShowAppOpenAds>();
        new SceneObject("Auto Show Banner Ads").AddComponent<AutoShowBannerAds>();
    }

    private static AppLovinAdsService MediationNetwork() => new()
    {
        serviceId = "applovin",
        banner = { listPlacementAndroid = [AdsPlacement.CreateDefault(BannerUnit)] },
        interstitial = { listPlacementAndroid = [AdsPlacement.CreateDefault(InterstitialUnit)] },
        rewarded = { listPlacementAndroid = [AdsPlacement.CreateDefault(RewardedUnit)] },
        appOpen = { listPlacementAndroid = [AdsPlacement.CreateDefault(AppOpenUnit)] },
    };

    [LoadHook]
    private static void TranslatePlaceholders() => LocalMediationSdk.Translate = label =>
    {
        LoadLanguageSelectedUtility.LoadIfUnset();
        label.Localize(label.Text);
    };
}
