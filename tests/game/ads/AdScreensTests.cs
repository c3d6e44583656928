/*
 * Walks through the consent popup, the placeholder ads, the debugger, the overlay and the fake
 * ads, taking a screenshot and checking text fit at each stop. A network service and a fake one
 * are registered with the same manager, in that order, so that screens of both can appear. The
 * steps form one sequence: a screen is dismissed by its button or by waiting before the next is
 * asked for.
 */
using GdprSystem;
using Quarn.AdsSystem;
using Quarn.AdsSystem.AdsServices.AppLovin;
using Quarn.AdsSystem.AdsServices.Fake;
using Quarn.AdsSystem.Examples;
using Quarn.LocalizationSystem;
using Quarn.Services.Ads;

namespace Tests.Advertising;

/// <summary>What the ads put on screen, looked at in every language.</summary>
public sealed class AdScreensTests : GameTest
{
    private readonly FakeAdsService fake = new() { serviceId = "fake", activeMode = FakeAdsActiveMode.On };

    public AdScreensTests() => Start();

    private static Transform StandIn => ((LocalMediationSdk)MediationSdk.Current).Transform;

    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    [InlineData("id")]
    public void Every_ad_screen_keeps_its_texts_inside_their_places(string language)
    {
        LocalizationManager.SetLanguage(language);
        GdprSetting.Instance!.termOfServiceUrl = "https://example.org/terms";
        GdprSetting.Instance.privacyPolicyUrl = "https://example.org/privacy";
        PopupGDPRManager.OpenStatic();
        Inspect("consent");
        Tap(Scenes.FindAll<PopupGDPRManager>().Single().buttonAccept);

        GdprDI.GdprStatus = GdprStatus.Authorized;
        // The interstitial and app-open lists are empty, so the network has nothing to offer for
        // these formats and the fake service supplies them.
        var network = new AppLovinAdsService
        {
            serviceId = "net",
            banner = { listPlacementAndroid = [AdsPlacement.CreateDefault("Banner")] },
            rewarded = { listPlacementAndroid = [AdsPlacement.CreateDefault("Rewarded")] },
            interstitial = { listPlacementAndroid = [] },
            appOpen = { listPlacementAndroid = [] },
        };
        SceneObject.Build(() =>
        {
            var root = new SceneObject("Ads");
            root.AddComponent(network);
            root.AddComponent(fake);
            root.AddComponent<ShowingAdsOverlay>();
            return root.AddComponent(new AdsManager { listAdsService = [network, fake] });
        });
        RunUntil(() => AdsManager.IsInitialized);
        RunFor(1.5);

        AdsManager.Rewarded.Show();
        Inspect("placeholder-rewarded");
        RunFor(4);
        AdsManager.Banner.Show();
        MediationSdk.Current.ShowDebugger();
        Inspect("debugger");
        Tap(StandIn.GetComponentInChildren<Button>()!);

        AdsManager.Interstitial.Show();
        RunFor(0.25);
        // The overlay is brief, so it is caught a quarter of a second after Show, with no further
        // waiting; the default wait of the next call then reaches the ad itself.
        Inspect("overlay", seconds: 0);
        Inspect("fake-interstitial");
        Tap(fake.FakeAdsFullScreenUI!.buttonSkip);
        AdsManager.AppOpen.Show();
        Inspect("fake-app-open");
        Tap(fake.FakeAdsAppOpenUI!.buttonSuccess);
        AdsManager.Banner.HideAll();
        AdsManager.Banner.Show();
        Inspect("fake-banner");

        // The screenshot comes before the check, so a failing screen still leaves its picture, for
        // example "ads-consent-vi".
        void Inspect(string name, double seconds = 1.2)
        {
            RunFor(seconds);
            Screenshot($"ads-{name}-{language}");
            AssertTextsFit();
        }
    }

    [Fact]
    public void The_native_panel_of_the_demo_keeps_its_texts_inside_their_places()
    {
        Scenes.LoadAsync("Ads Demo");
        RunFor(1);
        // Single throws unless the demo scene has finished loading, hence the second of waiting
        // before it.
        Scenes.FindAll<TestAdsSystem>().Single().ShowNative();
        RunFor(2);
        Screenshot("ads-demo");
        AssertTextsFit();
    }
}
