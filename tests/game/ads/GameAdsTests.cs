/*
 * Checks when the game allows an ad, what it tracks and what it tells the player, against a
 * scripted SDK whose answers each test chooses. The constructor replaces the scenes and boots the
 * analytics; Boot then starts the ads as a first or later launch, and Enter moves between scenes.
 * Show requests an ad and yields its result, while the SDK's call list, the recorded analytics
 * names and the journal show what happened behind it. LoadAnswers and ShowAnswers stay in force
 * until a test assigns new ones.
 */
using DataSystem;
using DataSystem.Ads;
using DataSystem.OpenGame;
using Game;
using Game.Ads;
using Game.Content;
using Quarn.AdsSystem;
using Quarn.AnalyticsSystem;
using Quarn.Services.Ads;
using Quarn.Services.Firebase;
using Quarn.ToastSystem;
using Quarn.UserEventHistorySystem;
using static Quarn.AdsSystem.AdsFormat;

namespace Tests.Advertising;

/// <summary>The game's rules for ads, wired as in its scenes.</summary>
public sealed class GameAdsTests : AdsTest
{
    /// <summary>
    /// The result of a show that the game's own conditions turn down, before any ad is displayed.
    /// </summary>
    private const string Refused = "NotEnoughCondition";

    /// <summary>
    /// Field initialisers run before the constructor body, so the scripted SDK is in place before
    /// the Boot scene is entered.
    /// </summary>
    private readonly ScriptedMediationSdk sdk = ScriptedMediationSdk.Install();
    private readonly EventRecorder analytics = new();

    public GameAdsTests()
    {
        // The real scenes would bring their own ads along.
        Scenes.Register(SceneNames.MainMenu, AdsObjects.AddToMainMenu);
        Scenes.Register(SceneNames.EndlessMode, () => { });
        // The recorder has to be set before the Boot scene brings in the services that report to
        // it.
        FirebaseSdk.Analytics = analytics;
        Scenes.Register(SceneNames.Boot, ServiceObjects.AddToBootScene);
        Enter(SceneNames.Boot);
        // Without this wait a test could send events before analytics is ready to pass them on.
        AwaitThreads(() => AnalyticsManager.Instance!.wtInit.IsFinished);
    }

    private int AppOpenShows => sdk.Calls.Count(call => call.StartsWith("Show AppOpen"));

    /// <summary>
    /// An interstitial needs 30 seconds after another interstitial but 15 after a rewarded ad; an
    /// app-open ad needs 30 after any of the three.
    /// </summary>
    [Theory]
    [InlineData(Interstitial, Interstitial, 30)]
    [InlineData(Rewarded, Interstitial, 15)]
    [InlineData(Interstitial, AppOpen, 30)]
    [InlineData(Rewarded, AppOpen, 30)]
    [InlineData(AppOpen, AppOpen, 30)]
    public void An_ad_keeps_its_distance_in_real_time(AdsFormat earlier, AdsFormat later, double seconds)
    {
        Boot(starts: 2);
        // Stopping game time shows that the distance is measured in real time.
        Time.Scale = 0;
        Assert.NotEqual(Refused, ResultOf(Show(earlier)));
        // Probes both sides of the limit: for 30 seconds the ad is refused at 29.95 and accepted
        // at 30.05.
        RunFor(seconds - 0.05);
        Assert.Equal(Refused, Show(later).Result);
        RunFor(0.1);
        // A successful end is named differently by different formats, so either name is accepted.
        Assert.Contains(Show(later).Result, new[] { "Skipped", "Success" });
    }

    [Fact]
    public void Neither_an_app_open_ad_nor_a_failed_ad_holds_an_interstitial_back()
    {
        Boot(starts: 2);
        Show(AppOpen);
        // Remains in force for both shows below, so the interstitial and the rewarded ad fail
        // alike.
        sdk.ShowAnswers = [AdReportKind.DisplayFailed];
        AllowError("show failed");
        Assert.Equal(("Failed", "Failed"), (Show(Interstitial).Result, Show(Rewarded).Result));
        // Had the app-open ad or one of the failures started the waiting time, this would be
        // false.
        Assert.True(AdsManager.Interstitial.IsEnoughConditionShow());
    }

    [Fact]
    public void The_endless_mode_has_interstitials_from_the_second_run()
    {
        Boot();
        EndlessModeDI.IncreasePlayedCount();
        // Outside the endless mode its run count is not a condition, so one run is enough here;
        // inside it the same count is refused.
        Assert.True(AdsManager.Interstitial.IsEnoughConditionShow());
        Enter(SceneNames.EndlessMode);
        Assert.Equal(Refused, Show(Interstitial).Result);
        // The count is now 2, from which the mode allows interstitials.
        EndlessModeDI.IncreasePlayedCount();
        Assert.Equal("Skipped", Show(Interstitial).Result);
    }

    [Fact]
    public void With_ads_removed_only_rewarded_ones_remain()
    {
        Boot(starts: 2);
        AdsDI.SetRemovedAdsForeverStatus(true);
        Assert.All([Banner, Interstitial, AppOpen], format => Assert.Equal(Refused, Show(format).Result));
        Assert.Equal("Finished", Show(Rewarded).Result);
    }

    [Fact]
    public void The_first_start_has_no_app_open_ad()
    {
        Boot();
        // Two occasions that could show the ad by themselves, entering the menu and returning from
        // the background, are tried before the direct request.
        Enter(SceneNames.MainMenu);
        MinimiseAndRestore();
        Assert.Equal((0, Refused), (AppOpenShows, Show(AppOpen).Result));
    }

    [Theory]
    [InlineData(3, false, 1)]
    [InlineData(11, false, 0)]
    [InlineData(3, true, 0)]
    public void A_later_start_waits_a_while_for_its_app_open_ad(double loadSeconds, bool isMinimised, int shows)
    {
        // With no answers scripted, loading stays open until the test itself reports the ad as
        // loaded.
        sdk.LoadAnswers = [];
        Boot(starts: 2);
        Enter(SceneNames.MainMenu);
        // Going to the background during the wait cancels the automatic show, so the ad that loads
        // afterwards is not displayed.
        if (isMinimised) MinimiseAndRestore();
        RunFor(loadSeconds);
        sdk.Send(AdUnitFormat.AppOpen, AdsObjects.AppOpenUnit, AdReportKind.Loaded);
        RunFor(0.6);
        Assert.Equal(shows, AppOpenShows);
        // Loading after 3 seconds is still in time, whereas after 11 the wait has been given up,
        // with this message.
        Assert.Equal(loadSeconds > 10, Messages.Contains("Auto Show AppOpenAds When Open App Timeout"));
    }

    [Fact]
    public void A_return_from_the_background_asks_for_an_app_open_ad_once_the_screen_is_free()
    {
        Boot(starts: 2);
        Enter(SceneNames.MainMenu);
        Enter(SceneNames.MainMenu);
        Enter(SceneNames.EndlessMode);
        RunFor(30);
        MinimiseAndRestore();
        // One show belongs to the start and one to the return from the background; entering the
        // menu a second time adds none.
        Assert.Equal(2, AppOpenShows);

        RunFor(30);
        Follow(AppOpen);
        // Without scripted answers the rewarded ad stays on screen until its events are sent by
        // hand below.
        sdk.ShowAnswers = [];
        Show(Rewarded);
        MinimiseAndRestore();
        // The return asks for nothing yet, because the rewarded ad still covers the screen.
        Assert.Empty(Journal);
        sdk.Send(AdUnitFormat.Rewarded, AdsObjects.RewardedUnit, AdReportKind.RewardReceived, AdReportKind.Hidden);
        RunFor(1);
        // Once the screen is free the postponed request is made, and is refused because the
        // rewarded ad was shown less than 30 seconds ago.
        Assert.Equal([$"OnAfterValidate {Refused}", $"OnAfterShow {Refused}"], Journal);
    }

    [Fact]
    public void The_menu_asks_for_the_banner_until_it_has_been_shown_once()
    {
        Boot();
        Follow(Banner);
        // The first visit to the menu fails to load a banner, so the second has to ask again.
        // After that success the third must not ask, even though the banner was hidden in between.
        sdk.LoadAnswers = [AdReportKind.LoadFailed];
        Enter(SceneNames.MainMenu);
        sdk.LoadAnswers = [AdReportKind.Loaded];
        Enter(SceneNames.MainMenu);
        AdsManager.Banner.HideAll();
        Enter(SceneNames.MainMenu);

        var results = Records.OfType<OnAfterShowBannerData>().Select(record => record.showResult);
        Assert.Equal([ShowBannerResult.Failed, ShowBannerResult.Success], results);
        Assert.Equal(("scene_main_menu", "auto_show"), (Records[^1].Where, Records[^1].Reason));
        ExpectError("banner ads load failed");
    }

    [Fact]
    public void Attempts_shows_and_revenue_are_tracked_and_watched_ads_counted()
    {
        Boot(starts: 2);
        LoadEmptyScene();
        Show(AppOpen);
        Show(Interstitial);
        // A refused interstitial is not tracked as an attempt, so "inter_attempt" appears once in
        // the list below.
        Assert.Equal(Refused, Show(Interstitial).Result);
        Show(Rewarded);
        // No further ad is ready at this moment, yet the attempt is tracked.
        Assert.Equal("NoAdsServiceReady", Show(Rewarded).Result);
        // Hidden without a reward before it means that the player left early, which ends as
        // "Skipped".
        sdk.ShowAnswers = [AdReportKind.Hidden];
        var leftEarly = Show(Rewarded);
        // This second request meets the one still running, so it stays "Pending" and adds no
        // attempt.
        Assert.Equal(("Pending", "Skipped"), (Show(Rewarded).Result, ResultOf(leftEarly)));
        sdk.Pay(new AdInfo("network", "unit", "Banner", 0.25));

        Assert.Equal(
            ["af_AOA", "inter_attempt", "af_inters", "reward_attempt", "af_reward", "reward_attempt", "reward_attempt",
                "af_reward", "ad_impression"],
            analytics.EventNames);
        // The rewarded ad left early was tracked as shown but does not count as watched.
        Assert.All(["watch_inter_ads", "watch_rewarded_ads"], name => Assert.Equal(1, UEHistory.GetTotalAmount(name)));
    }

    [Fact]
    public void Without_a_mediation_network_tracking_goes_on_and_a_missing_rewarded_ad_is_explained()
    {
        var (manager, mediation) = SceneObject.Build(AdsObjects.AddToBoot);
        // The service is taken out while the manager is still inactive, so the manager starts with
        // a list that lacks it.
        manager.GetComponent<AdsManager>()!.listAdsService.Remove(mediation);
        manager.SetActive(true);
        RunFor(0.5);
        Show(Interstitial);
        Step();
        // A missing interstitial must pass without a message; only the rewarded request below,
        // which the player made, is explained by a toast.
        Assert.Empty(Scenes.FindAll<ToastMultiple>());

        Show(Rewarded);
        RunFor(0.5);
        Assert.Equal(["inter_attempt", "reward_attempt"], analytics.EventNames);
        var shown = Scenes.FindAll<Textel>().Where(label => label.IsActiveAndEnabled).Select(label => label.Text);
        Assert.Contains("No ad is available. Try again soon!", shown);
    }

    [Fact]
    public void What_follows_the_ads_may_be_there_before_their_manager()
    {
        // These components start with no ads manager present. They have to survive a second of
        // frames and a trip to the background, and still connect when the manager arrives.
        var early = new SceneObject("Early");
        early.AddComponent<RecordTotalAdsWatched>();
        early.AddComponent<ShowingAdsOverlay>();
        early.AddComponent<ToastWhenShowRewardAdsFailed>();
        early.AddComponent(new AutoShowAppOpenAds { ignoreFirstTimeOpenGame = false });
        RunFor(1);
        MinimiseAndRestore();

        StartAds(MediationNetwork());
        Assert.Equal("Finished", Show(Rewarded).Result);
        Assert.Equal(1, UEHistory.GetTotalAmount("watch_rewarded_ads"));
    }

    /// <summary>
    /// Starts the ads as on the given launch: 1 stands for a first start, which gets no app-open
    /// ad, and 2 for a later one. The mediation service is initialised before the manager is
    /// activated, and the final wait lets the manager finish its own start.
    /// </summary>
    private void Boot(int starts = 1)
    {
        var (manager, mediation) = SceneObject.Build(AdsObjects.AddToBoot);
        Assert.True(mediation.InitializeFromExternal(null).IsFinished);
        manager.SetActive(true);
        for (var i = 0; i < starts; i++) OpenGameDI.IncreaseNumberOfTimeOpenGame();
        RunFor(1.5);
    }

    private void Enter(string scene)
    {
        var load = Scenes.LoadAsync(scene);
        RunUntil(() => !load.KeepWaiting);
        // Two frames after loading, so that the new scene's objects can start and react.
        Step(2);
    }

    private void MinimiseAndRestore()
    {
        Send(PlatformEventKind.Pause);
        Send(PlatformEventKind.Resume);
        // Reactions to the return may take some frames, so callers find them done.
        RunFor(1);
    }

    private sealed class EventRecorder : IFirebaseAnalytics
    {
        public List<string> EventNames { get; } = [];

        /// <summary>
        /// Keeps the name and drops the parameters, since these tests compare which events were
        /// sent and in what order.
        /// </summary>
        public void LogEvent(string name, params FirebaseParameter[] parameters) => EventNames.Add(name);

        public void SetCollectionEnabled(bool enabled) { }

        public void SetUserProperty(string name, string value) { }
    }
}
