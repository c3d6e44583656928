/*
 * Exercises the local mediation SDK, which draws placeholder ads in the scene instead of calling a
 * real one. The constructor grants consent and starts the ads; each test then shows a format,
 * moves time or input along, and looks at the placeholder, the result or the pixels on screen.
 */
using GdprSystem;
using Quarn.AdsSystem;
using Quarn.AdsSystem.AdsServices.AppLovin;
using Quarn.RxSystem;
using Quarn.Services.Ads;
using Quarn.UI;

namespace Tests.Advertising;

public sealed class StandInTests : AdsTest
{
    /// <summary>
    /// Field initializers run before the constructor body, so the network exists when StartAds
    /// receives it.
    /// </summary>
    private readonly AppLovinAdsService network = MediationNetwork();

    public StandInTests()
    {
        GdprDI.GdprStatus = GdprStatus.Authorized;
        StartAds(network);
    }

    /// <summary>
    /// Null when no placeholder is on screen; two at once would throw, so each use also checks that
    /// ads do not pile up.
    /// </summary>
    private static PlaceholderAd? Ad => Scenes.FindAll<PlaceholderAd>().SingleOrDefault();

    private static Transform StandIn => ((LocalMediationSdk)MediationSdk.Current).Transform;

    [Theory]
    [InlineData(AdsFormat.Interstitial, 3, "Skipped")]
    [InlineData(AdsFormat.AppOpen, 3, "Success")]
    [InlineData(AdsFormat.Rewarded, 5, "Finished")]
    public void A_placeholder_runs_its_countdown_earns_nothing_and_can_be_shown_again(
        AdsFormat format, double seconds, string result)
    {
        var (revenue, onMainThread) = (new List<OnAppLovinAdsPaidData>(), false);
        network.OnPaid.Subscribe(revenue.Add);
        MediationSdk.Current.Reported += _ => onMainThread |= QuarnRx.IsMainThread;
        for (var round = 0; round < 2; round++)
        {
            var shown = Show(format);
            // For a 3 second ad this stops at 2.9, where the countdown still reads 1 and no result
            // exists. The next 0.2 seconds lead to 3.1, past the end.
            RunFor(seconds - 0.1);
            Assert.Equal(("1", null), (Ad!.countdown.Text, shown.Result));
            RunFor(0.2);
            Assert.Equal((null, result), (Ad, shown.Result));
            RunFor(ReloadSeconds + 0.3);
        }

        // The flag collects over both rounds, so one report raised on the main thread would be
        // enough to fail here.
        Assert.False(onMainThread);
        Assert.Equal(2, revenue.Count);
        Assert.All(revenue, paid => Assert.Equal(($"{format}", 0, "USD"), (paid.adUnit, paid.revenue, paid.currency)));
    }

    [Fact]
    public void A_rewarded_ad_left_early_pays_nothing()
    {
        var shown = Show(AdsFormat.Rewarded);
        RunFor(4);
        Tap(Ad!.buttonLeave!);
        Assert.Equal("Skipped", ResultOf(shown));
        Assert.Null(Ad);
    }

    [Fact]
    public void An_ad_does_not_play_while_the_window_is_minimised()
    {
        var shown = Show(AdsFormat.Rewarded);
        RunFor(1);
        Send(PlatformEventKind.Pause);
        // Ten seconds would outlast the 5 second ad if they counted. Only the second before the
        // pause and the one after it do.
        RunFor(10);
        Send(PlatformEventKind.Resume);
        RunFor(1);
        Assert.Null(shown.Result);
    }

    [Fact]
    public void The_banner_keeps_to_its_strip_across_scenes_until_it_is_hidden()
    {
        Assert.Equal("Success", ResultOf(Show(AdsFormat.Banner)));
        LoadEmptyScene();
        Step();
        // The screen centre serves as the background colour. The middle of the strip must differ
        // from it, and the row at BannerHeight, just past the strip, must match it.
        var empty = PixelAt(Screen.Size / 2);
        Assert.NotEqual(empty, PixelAt(new(Screen.Width / 2, Theme.BannerHeight / 2)));
        Assert.Equal(empty, PixelAt(new(Screen.Width / 2, Theme.BannerHeight)));

        AdsManager.Banner.HideAll();
        Step();
        Assert.Equal(empty, PixelAt(new(Screen.Width / 2, Theme.BannerHeight / 2)));
    }

    [Fact]
    public void The_debugger_lists_the_units_and_closes()
    {
        MediationSdk.Current.ShowDebugger();
        Step(2);
        // Joining the labels lets one Contains check each unit's name, its state and their order
        // together.
        var texts = string.Join('|', StandIn.SceneObject.GetComponentsInChildren<Textel>().Select(label => label.Text));
        Assert.Contains("Banner|Empty|Interstitial|Loaded|Rewarded|Loaded|AppOpen|Loaded", texts);
        Tap(StandIn.GetComponentInChildren<Button>()!);
        Assert.Equal(0, StandIn.ChildCount);
    }
}
