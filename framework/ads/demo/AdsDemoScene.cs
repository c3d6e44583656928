/*
 * Sets up a scene in which each ad format can be tried without a real network. It creates the
 * AdsManager with the fake service as its only network, then a canvas with a native panel and a
 * grid of buttons. Each button calls a method of TestAdsSystem, which asks the manager or the
 * panel for a show.
 */
using Quarn.AdsSystem.AdsServices.Fake;
using Quarn.LocalizationSystem;
using Quarn.UI;

namespace Quarn.AdsSystem.Examples;

/// <summary>The scene of the ads demo: its buttons and a native panel, served by the fake network.</summary>
internal static class AdsDemoScene
{
    [Scene("Ads Demo")]
    private static void Build()
    {
        LocalizationManager.SetLanguage(LocalizationManager.GetDefaultLanguageId());
        var manager = new SceneObject("Ads Manager").AddComponent<AdsManager>();
        // The mode must be set here: the service defaults to OnlyOnEditor, for which IsReady
        // answers false.
        var network = new FakeAdsService { serviceId = FakeAdsService.id, activeMode = FakeAdsActiveMode.On };
        manager.listAdsService = [manager.Add(network)];
        manager.Add(new ShowingAdsOverlay());

        var canvas = Kit.Canvas("Ads Demo");
        canvas.Blocker(Theme.Blue);
        var panel = Resources.Require<NativePanel>(NativePanelTemplate.Path)!.Clone(canvas.Transform).AtTop(560);
        var demo = canvas.Add(new TestAdsSystem { nativePanel = panel });
        var grid = canvas.Group("Buttons", Popup.Width, 540).AtBottom(530);
        // Six buttons in two columns make three rows, 3 × 160 = 480 high, which leaves 60 of the
        // group's 540 for the two gaps.
        grid.Add(new GridLayoutGroup { Columns = 2, CellSize = new(438, 160), Spacing = new(Theme.Space) });
        Add("Interstitial", demo.ShowInterstitial);
        Add("Rewarded", demo.ShowRewarded);
        Add("App open", demo.ShowAppOpen);
        Add("Native", demo.ShowNative);
        Add("Banner", demo.ShowBanner);
        Add("Hide banner", demo.HideBanner);

        void Add(string label, Action action)
        {
            var button = grid.BlankButton(label, ButtonColor.Purple, 0, 0);
            button.Face(textSize: 56).Text = label;
            button.OnClick.AddListener(action);
        }
    }
}
