using Quarn.RxSystem;

namespace Quarn.AdsSystem.AdsServices.Fake;

/// <summary>A network for testers: in place of an ad it shows a screen on which they pick the result.</summary>
public sealed class FakeAdsService : AdsService
{
    public const string id = "fake";

    internal const string Folder = "Quarn/AdsSystem/FakeAds/";
    internal const string FullScreenPath = Folder + "Fake Ads Full Screen UI";
    internal const string BannerPath = Folder + "Fake Ads Banner UI";
    internal const string AppOpenPath = Folder + "Fake Ads App Open UI";
    internal const string PlacementKey = "fake_placement_id_default";
    internal const string PlacementExists = "Đã tồn tại placement với name: ";

    public FakeAdsActiveMode activeMode = FakeAdsActiveMode.OnlyOnEditor;
    public FakeAdsShowMode showMode = FakeAdsShowMode.Normal;
    public float delayShowAds = 0.5f;
    public float delayShowBanner = 1;
    public float delayShowNative = 1;
    public FakeBannerAdsService banner = new();
    public FakeInterstitialAdsService interstitial = new();
    public FakeRewardedAdsService rewarded = new();
    public FakeAppOpenAdsService appOpen = new();
    public FakeNativeAdsService native = new();

    private FakeAdsFullScreenUI? fakeAdsFullScreenUI;
    private FakeAdsBannerUI? fakeAdsBannerUI;
    private FakeAdsAppOpenUI? fakeAdsAppOpenUI;

    public FakeAdsActiveMode ActiveMode { get => activeMode; set => activeMode = value; }
    public FakeAdsShowMode ShowMode { get => showMode; set => showMode = value; }

    public override InterstitialAdsService Interstitial => interstitial;
    public override RewardedAdsService Rewarded => rewarded;
    public override BannerAdsService Banner => banner;
    public override AppOpenAdsService AppOpen => appOpen;
    public override NativeAdsService Native => native;

    public FakeAdsFullScreenUI? FakeAdsFullScreenUI =>
        this.CloneOnce(ref fakeAdsFullScreenUI, FullScreenPath, "AdsFullScreenFakeUI");

    public FakeAdsBannerUI? FakeAdsBannerUI => this.CloneOnce(ref fakeAdsBannerUI, BannerPath, "AdsBannerFakeUI");

    public FakeAdsAppOpenUI? FakeAdsAppOpenUI => this.CloneOnce(ref fakeAdsAppOpenUI, AppOpenPath, "FakeAdsAppOpenUI");

    public bool HasFakeAdsBannerUiInstance => fakeAdsBannerUI.IsAlive();

    /// <summary>The answer for every placement of every format.</summary>
    public bool IsReady()
    {
        if (!activeMode.IsDefined()) Log.Error($"Chưa code ActiveMode này: {activeMode}");
        return activeMode == FakeAdsActiveMode.On;
    }

    /// <summary>Starts a show after a delay of real time. The show is given the means to end its token.</summary>
    internal WaitToken<TResult> ShowAfter<TResult>(float delay, Action<Action<TResult>> show)
        where TResult : struct, Enum
    {
        return RunShow<TResult>(Timeline);

        IEnumerator Timeline(Action<TResult> end)
        {
            yield return new WaitForSecondsRealtime(delay);
            show(end);
        }
    }

    /// <summary>The show of an interstitial or a rewarded ad.</summary>
    internal WaitToken<TResult> ShowFullScreen<TResult>(
        string title, TResult silent, TResult failed, TResult skipped, TResult finished)
        where TResult : struct, Enum
    {
        if (showMode == FakeAdsShowMode.Silent) return WaitToken<TResult>.CreateHasResulted(silent);
        return ShowAfter<TResult>(delayShowAds, end =>
        {
            if (FakeAdsFullScreenUI is not { } screen)
            {
                end(failed);
                return;
            }

            screen.Open(title);
            (screen.fail, screen.skip, screen.finish) = (() => end(failed), () => end(skipped), () => end(finished));
        });
    }

    protected override WaitToken<bool> ExecuteInitialize() => WaitToken<bool>.CreateHasResulted(true);
}

/// <summary>Whether the fake network has ads.</summary>
public enum FakeAdsActiveMode
{
    Off,
    On,

    /// <summary>As good as off, since the game never runs inside an editor.</summary>
    OnlyOnEditor,
}

/// <summary>Whether the fake network's interstitials and rewarded ads open a screen, or complete at once.</summary>
public enum FakeAdsShowMode
{
    Normal,
    Silent,
}
