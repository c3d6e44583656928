/*
 * Drives AdsManager through start, selection, shows and the loss of networks, with networks and an
 * SDK whose answers the test scripts. A test builds networks, hands them to AddManager or StartAds
 * from the base class, moves time with Step or RunFor, then reads results, the journal or the
 * SDK's calls. AddManager returns before the manager has run a frame, while StartAds returns once
 * the first loads are answered, so the choice decides which state is tested. Answers must be
 * scripted before the call that uses them; an empty list leaves a request pending until the test
 * sends a report itself.
 */
using Quarn.AdsSystem;
using Quarn.AdsSystem.AdsServices.AppLovin;
using Quarn.AdsSystem.AdsServices.Fake;
using Quarn.RxSystem;
using Quarn.Services.Ads;

namespace Tests.Advertising;

public sealed class AdsManagerTests : AdsTest
{
    /// <summary>
    /// A field initializer runs before the base constructors, and xUnit creates the class anew for
    /// each case, so every test starts with its own SDK already installed.
    /// </summary>
    private readonly ScriptedMediationSdk sdk = ScriptedMediationSdk.Install();

    [Fact]
    public void All_networks_start_together_and_a_failed_one_is_dropped()
    {
        // The unresolved token keeps this network in the middle of its start until the test
        // answers for it.
        var slow = new NativeNetwork { serviceId = "slow", Started = new WaitToken<bool>() };
        var good = new NativeNetwork();
        AdsManager.OnHasInstance(() => Journal.Add("exists"));
        AdsManager.OnInitialized(() => Journal.Add("started"));
        AddManager(slow, good);
        // Four frames pass without a request and the fifth asks both networks. That good is asked
        // while slow has not answered shows that the starts do not queue behind each other.
        Step(4);
        Assert.False(slow.WasAskedToStart);
        Step();
        Assert.True(good.WasAskedToStart);
        RunFor(2);
        // The good network answered at once, yet "started" is missing, because the manager waits
        // for the last open answer.
        Assert.Equal(["exists"], Journal);

        slow.Started.SetResult(false);
        Step(2);
        // Registered after the start, this callback has to run inside the call, as no frame passes
        // before the journal is read.
        AdsManager.OnInitialized(() => Journal.Add("at once"));
        Assert.Equal(["exists", "started", "at once"], Journal);
        Assert.Equal([good], AdsManager.ListAdsService);
        ExpectError("AdsService slow init failed -> remove");
    }

    [Fact]
    public void An_empty_network_entry_is_logged_once_and_passed_over()
    {
        // The null stays in the manager's list, since AddManager leaves it out only when it
        // attaches components.
        StartAds(null, MediationNetwork());
        // The long run leaves room for periodic checks, and the calls below go through the list
        // for several formats. Even so, the message about the null entry may appear just once.
        RunFor(25);
        Assert.All([AdsFormat.Rewarded, AdsFormat.Native, AdsFormat.Banner], format => ResultOf(Show(format)));
        AdsManager.Banner.HideAll();
        AdsManager.AppOpen.Load("default");

        // An unknown id gives null, whereas a known id asked for as the wrong type throws: "net"
        // belongs to the mediation network. Asking by type alone finds the same object as asking
        // by id.
        Assert.Null(AdsManager.GetAdsService<FakeAdsService>("other"));
        Assert.Throws<InvalidCastException>(() => AdsManager.GetAdsService<FakeAdsService>("net"));
        Assert.Same(AdsManager.GetAdsService("net"), AdsManager.GetAdsService<AppLovinAdsService>());
        Assert.Single(Messages, "There is null ads service in the list");
        AllowError("There is null ads service in the list");
    }

    [Fact]
    public void A_request_before_the_start_is_refused_and_its_load_is_usable_later()
    {
        // No frame has run, so the networks have not been started. The fake network has no active
        // mode set and therefore offers no ads, which leaves the mediation network to answer.
        AddManager(MediationNetwork(), new FakeAdsService());
        Assert.Equal("NoAdsServiceReady", Show(AdsFormat.Native).Result);
        // The refusal still triggers a load, and the scripted SDK answers it within the call. The
        // same request on the next line therefore finds a ready ad and ends as Finished without a
        // frame in between.
        Assert.Equal("NoAdsServiceReady", Show(AdsFormat.Rewarded).Result);
        Assert.Equal("Finished", Show(AdsFormat.Rewarded).Result);
    }

    [Fact]
    public void Readiness_can_be_asked_and_missing_ads_loaded_before_the_start()
    {
        AddManager(MediationNetwork(), new FakeAdsService());
        // A question about readiness must not load anything by itself; the explicit load below is
        // what turns the answer to true.
        Assert.False(AdsManager.Interstitial.IsAnyReady());
        AdsManager.LoadAllAdsNotReady();
        Assert.True(AdsManager.Interstitial.IsAnyReady());
    }

    [Fact]
    public void A_network_that_gives_its_placements_only_as_a_copy_is_asked_and_loaded()
    {
        // This network overrides GetListPlacement and not ListPlacement, so the manager reaches
        // its placements only if it goes through the method.
        var network = new CopyingNetwork();
        AddManager(network);
        Assert.False(AdsManager.AppOpen.IsAnyReady());

        AdsManager.LoadAllAdsNotReady();
        // The second call finds both placements ready and must skip them. CopyingNetwork notes
        // every load without filtering, so a repeat would show up as extra entries in Loaded.
        AdsManager.LoadAllAdsNotReady();
        Assert.True(AdsManager.AppOpen.IsAnyReady());
        Assert.Equal(["first", "second"], network.Loaded);
    }

    [Fact]
    public void Asking_for_a_ready_ad_and_loading_the_missing_ones_allocates_nothing_once_loading()
    {
        // With no answer the loads stay pending, so the measured calls run in the state that lasts
        // longest: nothing ready, everything already requested.
        sdk.LoadAnswers = [];
        AddManager(MediationNetwork(), new FakeAdsService());
        // These two calls come before the measurement so that one-time costs, such as creating the
        // cells for the placements, are not counted.
        AdsManager.LoadAllAdsNotReady();
        AdsManager.Interstitial.IsAnyReady();

        var before = GC.GetAllocatedBytesForCurrentThread();
        AdsManager.LoadAllAdsNotReady();
        // Interstitial is not ready, so the || goes on to ask AppOpen as well and both formats
        // fall into the measurement. The byte count is read before the assertion does any work of
        // its own.
        var isAnyReady = AdsManager.Interstitial.IsAnyReady() || AdsManager.AppOpen.IsAnyReady();
        Assert.Equal((false, 0), (isAnyReady, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    [Fact]
    public void The_first_manager_outlives_its_scene_and_a_second_one_goes()
    {
        StartAds();
        var first = AdsManager.Instance!;
        LoadEmptyScene();
        // The second manager is destroyed only after a step; Instance must still be the first one,
        // which came through the scene change.
        var second = AddManager();
        Step();
        Assert.Equal((first, true), (AdsManager.Instance, second.IsDestroyed));

        // With the first manager gone, a wait for an instance is open again, and the next manager
        // to be added ends it without a frame.
        first.SceneObject.DestroyImmediate();
        var wait = AdsManager.WaitHasInstance();
        Assert.False(wait.IsFinished);
        AddManager();
        Assert.True(wait.IsFinished);
    }

    /// <summary>
    /// With an interval of 10, the 21.9 seconds hold a first load and two repeats, which makes 3.
    /// An interval of 0.1 would give some two hundred without the lower limit of one second; with
    /// it there are 21.
    /// </summary>
    [Theory]
    [InlineData(10, 3)]
    [InlineData(0.1f, 21)]
    public void Missing_ads_are_asked_for_at_the_interval_but_at_most_once_a_second(float interval, int loads)
    {
        // Each load ends in failure, so the placement is still missing at the next check and is
        // asked for again.
        sdk.LoadAnswers = [AdReportKind.LoadFailed];
        AllowError("load failed");
        AddManager(MediationNetwork()).adsCheckingInterval = interval;
        RunFor(21.9);
        Assert.Equal(loads, sdk.Calls.Count(call => call == "Load AppOpen AppOpen"));
    }

    [Fact]
    public void Selection_takes_the_first_ready_placement_and_loads_only_those_before_it()
    {
        sdk.LoadAnswers = [];
        var network = MediationNetwork();
        var fake = new FakeAdsService { serviceId = "fake", activeMode = FakeAdsActiveMode.On };
        StartAds(network, fake);
        var service = network.interstitial;
        // The list is replaced after the start, so none of these placements has been loaded yet.
        // The first has a blank key and can't be loaded; k2 is then the one unit that the test
        // reports as loaded.
        service.listPlacementAndroid = [new("keyless", " "), new("p1", "k1"), new("p2", "k2"), new("p3", "k3")];
        AdsManager.Interstitial.Load("p2");
        sdk.Send(AdUnitFormat.Interstitial, "k2", AdReportKind.Loaded);
        sdk.Calls.Clear();

        // A name that no network lists gives null and starts no load.
        Assert.Null(AdsManager.Interstitial.SelectAdsReadyOrLoadIfNot("unlisted"));
        // The mediation network comes first but no longer lists "default", so the choice falls
        // through to the fake network. The empty call list shows that its other placements were
        // left alone.
        Assert.Equal("fake", AdsManager.Interstitial.SelectAdsReadyOrLoadIfNot("default")!.AdsServiceId);
        Assert.Empty(sdk.Calls);
        // A blank name means any placement. The walk passes over "keyless", finds p1 not ready and
        // loads k1, then stops at the ready p2, so k3 is not requested.
        var chosen = AdsManager.Interstitial.SelectAdsReadyOrLoadIfNot(" ")!;
        Assert.Equal(("net", "p2"), (chosen.AdsServiceId, chosen.placementName));
        Assert.Equal(["Load Interstitial k1"], sdk.Calls);
        Assert.False(service.IsReady("p1"));
    }

    [Fact]
    public void A_selector_replaces_the_selection_and_a_format_that_its_network_lacks_fails()
    {
        var lacking = new NativeNetwork { serviceId = "lacking" };
        StartAds(MediationNetwork(), lacking);
        // The selector skips the usual readiness check and sends the show to a network that
        // overrides nothing but Native.
        AdsManager.AppOpen.adsSelector = new FixedSelector(lacking);
        Follow(AdsFormat.AppOpen);

        Assert.Equal(ShowAppOpenResult.Failed, AdsManager.AppOpen.Show("", "").Result);
        // The last event names the network and placement that the selector gave, "lacking" and
        // "any", even though nothing appeared on screen.
        var record = Assert.IsType<OnAfterShowAppOpenData>(Records[^1]);
        Assert.Equal(("lacking", "any"), (record.adsServiceIdShowed, record.adsPlacementNameShowed));
        Assert.Null(record.parameters);
        // A failed show still counts as an ended one, so this time moves to now, while the time of
        // the last success keeps its starting value of -999.
        Assert.Equal(Time.Real, AdsManager.AppOpen.LastRealTimeEndShow);
        Assert.Equal(-999, AdsManager.AppOpen.LastRealTimeEndShowSuccess);
        Assert.False(lacking.AppOpen.AddPlacement("name", "key"));
    }

    [Fact]
    public void Placements_can_be_changed_but_no_name_is_added_twice()
    {
        // The service is used without a manager or a start, as changing the placement list needs
        // neither.
        var service = MediationNetwork().appOpen;
        Assert.True(service.AddPlacement("extra", "key"));
        // The name alone decides: a different key does not make "extra" a new placement, and the
        // refusal is logged as an error. Removing a name that is already gone just returns false.
        Assert.False(service.AddPlacement("extra", "other"));
        Assert.False(new FakeAdsService().native.AddPlacement("default", "other"));
        Assert.True(service.RemovePlacement("default"));
        Assert.False(service.RemovePlacement("default"));
        Assert.Equal(["extra"], service.GetListPlacementName());
        ExpectError("Cannot add appOpen placement because exist: extra");
        ExpectError("Đã tồn tại placement với name: default");
    }

    [Fact]
    public void One_banner_holds_the_slot_until_it_is_hidden_and_is_made_only_once()
    {
        StartAds(MediationNetwork());
        sdk.Calls.Clear();
        var first = AdsManager.Banner.Show(BannerPosition.TopRight, BannerSize.Banner);
        Assert.Equal(ShowBannerResult.Success, first.Result);
        // Hiding a placement that is not on screen must leave the slot taken, which the next show
        // proves by staying Pending.
        AdsManager.Banner.Hide("another");
        Assert.Equal("Pending", Show(AdsFormat.Banner).Result);
        Assert.Contains("Another banner is showing", Messages);

        AdsManager.Banner.Hide("default");
        Assert.Equal("Success", Show(AdsFormat.Banner).Result);
        // The banner is created once, at the position of the first show. The refused request and
        // the wrong Hide leave no trace, and the later show reuses the hidden banner instead of
        // creating another.
        Assert.Equal(
            ["CreateBanner Banner TopRight", "ShowBanner Banner", "HideBanner Banner", "ShowBanner Banner"], sdk.Calls);
    }

    [Fact]
    public void A_banner_asked_for_at_an_unknown_place_goes_to_the_bottom()
    {
        StartAds(MediationNetwork());
        sdk.Calls.Clear();
        // Nine is no defined position; the request is logged as an error but still served, at
        // BottomCenter.
        AdsManager.Banner.Show((BannerPosition)9, BannerSize.Leaderboard);
        Assert.Equal("CreateBanner Banner BottomCenter", sdk.Calls[0]);
        ExpectError("Not code for banner position: 9");
    }

    [Theory]
    [InlineData(false, "HideBanner Banner")]
    [InlineData(true, "ShowBanner Banner")]
    public void A_loading_banner_obeys_the_last_request(bool showAgain, string call)
    {
        // Without an answer the banner stays in its load, so the hide and the second show arrive
        // before there is anything to display.
        sdk.LoadAnswers = [];
        StartAds(MediationNetwork());
        sdk.Calls.Clear();
        var shown = Show(AdsFormat.Banner);
        AdsManager.Banner.HideAll();
        if (showAgain) Assert.Equal("Pending", Show(AdsFormat.Banner).Result);

        sdk.Send(AdUnitFormat.Banner, "Banner", AdReportKind.Loaded);
        // The first show ends in Success in both cases, because the load itself succeeded. Only
        // the call sent to the SDK differs: HideBanner after a last hide, ShowBanner after a last
        // show.
        Assert.Equal("Success", ResultOf(shown));
        Assert.Equal(["CreateBanner Banner BottomCenter", call], sdk.Calls);
    }

    [Fact]
    public void A_hide_that_crosses_the_end_of_the_load_has_the_last_word()
    {
        sdk.LoadAnswers = [];
        StartAds(MediationNetwork());
        Show(AdsFormat.Banner);
        // The barrier makes the race repeatable. Both threads must arrive for either to go on, so
        // each of the two meetings fixes one point in the order.
        using var meeting = new Barrier(2);
        sdk.BeforeShow = () =>
        {
            meeting.SignalAndWait();
            meeting.SignalAndWait();
        };
        var report = Task.Run(() => sdk.Send(AdUnitFormat.Banner, "Banner", AdReportKind.Loaded));

        // At this first meeting the worker is inside the SDK's show step but has not finished it.
        // The hide runs in that gap, and the second meeting lets the show complete afterwards.
        meeting.SignalAndWait();
        AdsManager.Banner.HideAll();
        meeting.SignalAndWait();
        AwaitThreads(() => report.IsCompleted);
        // The step gives the main thread a frame to settle the conflict; the last call must then
        // be the hide, although the show finished later.
        Step();
        Assert.Equal("HideBanner Banner", sdk.Calls[^1]);
    }

    [Fact]
    public void A_network_that_went_with_its_scene_is_passed_over()
    {
        // The network sits on its own scene object, not on the manager's root, so a scene change
        // destroys it while the manager lives on. It joins the list before the first frame and so
        // takes part in the start.
        var network = new SceneObject("Network").AddComponent(MediationNetwork());
        AddManager().listAdsService.Add(network);
        RunFor(1.5);
        Assert.True(AdsManager.Rewarded.IsAnyReady());

        LoadEmptyScene();
        Assert.Equal("NoAdsServiceReady", Show(AdsFormat.Rewarded).Result);
    }

    [Theory]
    [InlineData(AdsFormat.Interstitial)]
    [InlineData(AdsFormat.Rewarded)]
    [InlineData(AdsFormat.AppOpen)]
    [InlineData(AdsFormat.Banner)]
    public void A_network_switched_off_during_a_show_fails_it_and_loads_again_once_back(AdsFormat format)
    {
        var network = new SceneObject("Network").AddComponent(MediationNetwork());
        AddManager().listAdsService.Add(network);
        RunFor(1.5);
        // An unanswered show stays open until the network is switched off. A banner is caught
        // earlier, in its load, which is why that answer is withheld as well.
        sdk.ShowAnswers = [];
        if (format == AdsFormat.Banner) sdk.LoadAnswers = [];
        var shown = Show(format);
        RunFor(1);

        network.SceneObject.SetActive(false);
        // The token ends within SetActive itself, and neither the showing state nor the overlay
        // may remain.
        Assert.Equal("Failed", shown.Result);
        Assert.False(AdsManager.IsShowingAnyFullScreenAds() || IsOverlayOn);
        network.SceneObject.SetActive(true);
        (sdk.LoadAnswers, sdk.ShowAnswers) = ([AdReportKind.Loaded], [AdReportKind.RewardReceived, AdReportKind.Hidden]);
        // The ten seconds let the manager load again. The success name differs by format, such as
        // Finished or Success, so the check only rules out Failed.
        RunFor(10);
        Assert.NotEqual("Failed", ResultOf(Show(format)));
    }

    [Fact]
    public void A_fake_network_destroyed_before_its_screen_opens_fails_the_show()
    {
        var fake = new SceneObject("Fake").AddComponent(new FakeAdsService { activeMode = FakeAdsActiveMode.On });
        AddManager().listAdsService.Add(fake);
        RunFor(1.5);
        var shown = Show(AdsFormat.Rewarded);
        // Destroyed right after the request, before a frame has run, the fake network has no
        // screen whose button could end the show, so the destruction has to end it.
        fake.SceneObject.Destroy();
        Step();
        Assert.Equal("Failed", shown.Result);
        Assert.False(AdsManager.Rewarded.IsShowing || IsOverlayOn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_network_that_throws_or_faults_its_token_frees_the_screen(bool throws)
    {
        // This token serves the case that does not throw. In the throwing case the network never
        // hands it out, and the fault set below reaches nobody but the test.
        var token = new WaitToken<ShowRewardedResult>();
        StartAds(new ScriptedNetwork(() => throws ? throw new InvalidOperationException("broken network") : token));
        AllowError("broken network");
        Follow(AdsFormat.Rewarded);
        AdsManager.Rewarded.Show();
        token.SetFault("lost");

        // Both kinds of failure must arrive as an ordinary failed result, with the closing event
        // sent and the screen freed.
        Assert.Equal("OnAfterShow Failed", Journal[^1]);
        Assert.False(AdsManager.Rewarded.IsShowing || IsOverlayOn);
    }

    /// <summary>
    /// Claims to be ready at all times and runs the given function on each show, so a rewarded show
    /// reaches that function without any load.
    /// </summary>
    private sealed class ScriptedNetwork(Func<WaitToken<ShowRewardedResult>> show) : AdsService
    {
        public override RewardedAdsService Rewarded { get; } = new Service(show);

        protected override WaitToken<bool> ExecuteInitialize() => WaitToken<bool>.CreateHasResulted(true);

        private sealed class Service(Func<WaitToken<ShowRewardedResult>> show) : RewardedAdsService
        {
            public override List<AdsPlacement> ListPlacement => [AdsPlacement.CreateDefault("key")];

            public override bool IsReady(string placementName) => true;

            public override WaitToken<ShowRewardedResult> Show(string name, Dictionary<object, object>? _) => show();
        }
    }

    /// <summary>Names its app-open placements only through a fresh copy of them, and loads each at once.</summary>
    private sealed class CopyingNetwork : AdsService
    {
        private readonly Service service = new();

        public List<string> Loaded => service.loaded;

        public override AppOpenAdsService AppOpen => service;

        protected override WaitToken<bool> ExecuteInitialize() => WaitToken<bool>.CreateHasResulted(true);

        private sealed class Service : AppOpenAdsService
        {
            public readonly List<string> loaded = [];

            public override List<AdsPlacement> GetListPlacement() => [new("first", "a"), new("second", "b")];

            public override bool IsReady(string placementName) => loaded.Contains(placementName);

            /// <summary>
            /// Adds the name without checking for it, so that a needless second load stays visible
            /// to the test.
            /// </summary>
            public override void Load(string placementName) => loaded.Add(placementName);
        }
    }

    /// <summary>
    /// Names the given network without asking whether it is ready or loading anything, which lets a
    /// show reach a network that cannot serve it.
    /// </summary>
    private sealed class FixedSelector(AdsService network) : AdsSelector
    {
        public override AdsReadyData SelectAdsReadyOrLoadIfNot() => new(network, "any");

        public override AdsReadyData SelectAdsReadyOrLoadIfNot(string placementName) => new(network, placementName);
    }
}
