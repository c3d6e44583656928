/*
 * Tests the fake network, which stands in for real ads with screens whose buttons choose the
 * result, and the demo scene built on it. Most tests start a manager with the fake network
 * switched on, request a show and run past the short delay before its interface appears. The
 * result is then picked by a tap, or arrives by itself for native ads and in silent mode. Scene
 * objects are looked up by path and name, so the prefabs and these strings must change together.
 */
using Quarn.AdsSystem;
using Quarn.AdsSystem.AdsServices.Fake;
using Quarn.AdsSystem.Examples;

namespace Tests.Advertising;

public sealed class FakeNetworkTests : AdsTest
{
    /// <summary>
    /// Switched on here because a fake network has no ads in its default mode. The manager attaches
    /// it to its root, so its SceneObject can be used after StartAds.
    /// </summary>
    private readonly FakeAdsService fake = new() { activeMode = FakeAdsActiveMode.On };

    [Theory]
    [InlineData(AdsFormat.Interstitial, "finish", "Finished")]
    [InlineData(AdsFormat.Interstitial, "skip", "Skipped")]
    [InlineData(AdsFormat.Rewarded, "finish", "Finished")]
    [InlineData(AdsFormat.Rewarded, "fail", "Failed")]
    [InlineData(AdsFormat.AppOpen, "success", "Success")]
    [InlineData(AdsFormat.AppOpen, "fail", "Failed")]
    public void The_tester_picks_the_result_also_while_game_time_stands_still(
        AdsFormat format, string button, string result)
    {
        StartAds(fake);
        // With game time stopped, the screen must still open and react, so its delay cannot depend
        // on scaled time.
        Time.Scale = 0;
        // The second round shows that a closed screen leaves nothing behind that would block or
        // change the next show.
        for (var round = 0; round < 2; round++)
        {
            var shown = Show(format);
            RunFor(0.6);
            var screen = Assert.Single(fake.SceneObject.GetComponentsInChildren<FakeAdsScreen>());
            // App-open has a fixed title; the others carry the format in lower case, as in "Đây là
            // rewarded ads test".
            var title = format == AdsFormat.AppOpen ? "Klakka" : $"Đây là {$"{format}".ToLowerInvariant()} ads test";
            Assert.Equal(title, screen.GetComponentInChildren<Textel>()!.Text);

            // The button's name ends with the word from the test data, so "skip" leads to
            // "panel/fake ad skip".
            Tap(screen.Transform.Find($"panel/fake ad {button}")!);
            Assert.Equal((result, false, false), (shown.Result, screen.SceneObject.ActiveSelf, IsOverlayOn));
        }
    }

    [Fact]
    public void It_has_ads_only_when_on_and_completes_them_at_once_when_silent()
    {
        var untouched = new FakeAdsService { showMode = FakeAdsShowMode.Silent };
        StartAds(untouched);
        // A started manager with a network that is not switched on refuses every format.
        Assert.All(Enum.GetValues<AdsFormat>(), format => Assert.Equal("NoAdsServiceReady", Show(format).Result));

        // The change takes effect without a new start. In silent mode the results are there before
        // a frame has run, with no screen and no overlay: Skipped for interstitial and Finished
        // for rewarded.
        untouched.ActiveMode = FakeAdsActiveMode.On;
        Assert.Equal(("Skipped", "Finished"), (Show(AdsFormat.Interstitial).Result, Show(AdsFormat.Rewarded).Result));
        Assert.False(IsOverlayOn);

        // A mode outside the enum counts as having no ads and is logged as an error instead of
        // throwing.
        untouched.ActiveMode = (FakeAdsActiveMode)7;
        Assert.False(untouched.IsReady());
        ExpectError("Chưa code ActiveMode này: 7");
    }

    [Fact]
    public void A_native_ad_fills_a_layout_without_images_after_its_delay_and_a_removed_placement_is_gone()
    {
        StartAds(fake);
        var layout = new NativeLayout();
        var shown = Shown.Of(AdsManager.Native.Show(layout));
        // The layout is still empty at 0.9 seconds and filled at 1.1, which puts the delay between
        // the two. The layout has no image targets set, and filling it must cope with that.
        RunFor(0.9);
        Assert.Null(layout.textHeadline.content);
        RunFor(0.2);
        Assert.Equal(("Success", "Fake Call To Action"), (shown.Result, layout.textCallToAction.content));
        Assert.NotNull(layout.mainIcon.content);
        Assert.InRange(layout.starRating.content, 4, 5);

        Assert.True(fake.native.RemovePlacement(AdsPlacement.defaultName));
        Assert.Empty(fake.native.GetListPlacement());
        Assert.False(fake.native.IsAnyReady());
        // Asking for one name does not consult the list, so an unlisted name is ready while the
        // search through the now empty list finds nothing.
        Assert.True(fake.native.IsReady("unlisted"));
    }

    [Theory]
    [InlineData(AdsFormat.Rewarded, "Fake Ads Full Screen UI", "AdsFullScreenFakeUI")]
    [InlineData(AdsFormat.AppOpen, "Fake Ads App Open UI", "FakeAdsAppOpenUI")]
    [InlineData(AdsFormat.Banner, "Fake Ads Banner UI", "AdsBannerFakeUI")]
    public void A_missing_template_fails_the_show(AdsFormat format, string template, string name)
    {
        // Replaces the template with an object that lacks the expected component. Loading then
        // succeeds, but the component lookup fails, and the show has to fail with it and release
        // the overlay.
        Resources.Register($"Quarn/AdsSystem/FakeAds/{template}", () => new SceneObject("Something else"));
        StartAds(fake);
        Assert.Equal("Failed", ResultOf(Show(format)));
        Assert.False(AdsManager.IsShowingAnyFullScreenAds() || IsOverlayOn);
        ExpectError($"Cannot found {name} at path: Resources/Quarn/AdsSystem/FakeAds/{template}");
    }

    [Fact]
    public void The_demo_fills_its_native_panel_once_ads_have_started_and_switches_the_banner()
    {
        Scenes.LoadAsync("Ads Demo");
        RunFor(1);
        var demo = Assert.Single(Scenes.FindAll<TestAdsSystem>());
        var panel = demo.nativePanel;
        // Asked too early, the panel stays invisible. It fills during the next two seconds without
        // a second call, so the request has to survive until the ads have started.
        demo.ShowNative();
        Assert.Equal(0, panel.canvasGroup!.Alpha);
        RunFor(2);
        Assert.Equal((1, "Fake Headline"), (panel.canvasGroup.Alpha, panel.textHeadline!.Text));
        // The rating is shown with one decimal and lies between 4.0 and 5.0.
        Assert.Matches(@"^(4\.\d|5\.0)$", panel.textStarRating!.Text);
        // Compared to three decimals; the ratio comes from the main image, so replacing that image
        // changes this number.
        Assert.Equal(1.911, panel.imageMainBg!.GetComponent<AspectRatioFitter>()!.AspectRatio, 3);
        Assert.Single(Messages, "Show Native Ads Success");

        Tap(demo.Transform.Find("Buttons/Banner")!);
        RunFor(1.1);
        var banner = AdsManager.GetAdsService<FakeAdsService>(FakeAdsService.id)!.FakeAdsBannerUI!;
        Assert.True(banner.SceneObject.ActiveSelf);
        Tap(demo.Transform.Find("Buttons/Hide banner")!);
        Assert.False(banner.SceneObject.ActiveSelf);
        // Only the endings are compared, because the demo puts text in front of its messages.
        Assert.All(
            ["On Has Instance: True", "On Initialized: True", "message: hello", "Show banner: Success"],
            ending => Assert.Contains(Messages, message => message.EndsWith(ending)));
    }
}
