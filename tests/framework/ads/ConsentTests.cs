/*
 * Checks how the AppLovin network joins its start with the question for consent. The network is
 * started directly, without an AdsManager, and the scripted SDK says whether consent applies.
 * Where it applies and no answer is stored, a popup opens and the start stays unfinished until it
 * is answered; a stored answer is passed on without asking. The tests read the order of the SDK's
 * calls, since consent has to be reported after Initialize but before the start token ends.
 */
using GdprSystem;
using Quarn.AdsSystem;
using Quarn.AdsSystem.AdsServices.AppLovin;
using Quarn.Services.Ads;

namespace Tests.Advertising;

public sealed class ConsentTests : EngineTest
{
    private readonly ScriptedMediationSdk sdk = ScriptedMediationSdk.Install();
    private readonly AppLovinAdsService network;

    /// <summary>
    /// The keys make the start call readable: k1 and k2 for banners, k3 for interstitials, none for
    /// rewarded, and k4 for app-open, which the start is expected to leave out.
    /// </summary>
    public ConsentTests() => network = new SceneObject("Network").AddComponent(new AppLovinAdsService
    {
        sdkKey = "key",
        banner = { listPlacementAndroid = [new("a", "k1"), new("b", "k2")] },
        interstitial = { listPlacementAndroid = [AdsPlacement.CreateDefault("k3")] },
        rewarded = { listPlacementAndroid = [] },
        appOpen = { listPlacementAndroid = [AdsPlacement.CreateDefault("k4")] },
    });

    /// <summary>
    /// SingleOrDefault throws when two popups exist, so each use also checks that the question was
    /// not opened twice.
    /// </summary>
    private static PopupGDPRManager? Popup => Scenes.FindAll<PopupGDPRManager>().SingleOrDefault();

    [Theory]
    [InlineData(ConsentDialogState.Applies)]
    [InlineData(ConsentDialogState.Undecided)]
    public void The_start_waits_for_consent_and_the_answer_is_kept(ConsentDialogState state)
    {
        sdk.ConsentState = state;
        var callBacks = 0;
        var started = network.InitializeFromExternal(_ => callBacks++);
        RunFor(5);
        // Five seconds pass without an answer, and neither the token nor the callback may have
        // moved on.
        Assert.Equal((false, 0), (started.IsFinished, callBacks));
        Assert.False(Popup!.buttonTermOfService.SceneObject.ActiveSelf);

        // The point is taken before the first tap because the popup may be gone by the second. Two
        // taps on one spot must still give one answer, as the callback count of 1 shows.
        var accept = ScreenPoint(Popup.buttonAccept);
        Tap(accept);
        Tap(accept);
        RunFor(1);
        Assert.Equal((state, 1), (started.Result.ConsentDialogState, callBacks));
        Assert.Equal(["SetKey key", "Initialize k1 k2 k3", "SetHasUserConsent True"], sdk.Calls);
        // After a restart the kept answer has to be enough, with no popup to tap.
        Restart(AssertNotAskedAgain);
    }

    /// <summary>
    /// A stored denial is passed on as False. Where consent does not apply, Initialize stays the
    /// last call and no consent is reported. The unknown stored value 7 counts as no consent, yet
    /// is kept as it is and not overwritten.
    /// </summary>
    [Theory]
    [InlineData(ConsentDialogState.Applies, GdprStatus.Denied, "SetHasUserConsent False")]
    [InlineData(ConsentDialogState.DoesNotApply, GdprStatus.NotDetermined, "Initialize k1 k2 k3")]
    // An answer that only a newer version knows.
    [InlineData(ConsentDialogState.Applies, (GdprStatus)7, "SetHasUserConsent False")]
    public void Nothing_is_asked_where_consent_is_settled(ConsentDialogState state, GdprStatus stored, string lastCall)
    {
        (sdk.ConsentState, GdprDI.GdprStatus) = (state, stored);
        Assert.True(network.Initialize().Result);
        Assert.Equal((lastCall, null, stored), (sdk.Calls[^1], Popup, GdprDI.GdprStatus));
    }

    [Fact]
    public void A_consent_step_that_breaks_tells_the_ads_that_there_is_no_consent_before_they_start()
    {
        sdk.ConsentState = ConsentDialogState.Applies;
        var started = network.InitializeFromExternal(null);
        RunFor(1);
        // Open on a popup that is already showing logs an error and returns the pending token that
        // the start is waiting for. Putting a fault on that token breaks the question from
        // outside.
        Popup!.Open().SetFault("The question broke");
        RunFor(1);

        Assert.True(network.Initialize().Result);
        // One SetKey in the list shows that the second Initialize joined the finished start. The
        // broken question was reported as a refusal, and the first token still ended with a
        // result.
        Assert.Equal(["SetKey key", "Initialize k1 k2 k3", "SetHasUserConsent False"], sdk.Calls);
        Assert.True(started.HasResulted);
        ExpectError("The question broke");
        ExpectError("Popup GDPR đang show rồi");
    }

    [Fact]
    public void An_app_open_unit_left_out_of_the_start_loads_all_the_same()
    {
        Assert.True(network.Initialize().Result);
        Assert.DoesNotContain("k4", sdk.Calls.Single(call => call.StartsWith("Initialize")));
        // Leaving k4 out of the start must not block it later: the load goes to the SDK as usual
        // and, answered at once, makes the placement ready.
        network.appOpen.LoadAllPlacementNotReady();
        Assert.Equal("Load AppOpen k4", sdk.Calls[^1]);
        Assert.True(network.appOpen.IsReady("default"));
    }

    [Fact]
    public void The_sdk_starts_once_and_survives_a_broken_callback()
    {
        // The exception from the callback is logged and must not stop the start. The second
        // request gets the same token, and its callback is dropped without being run.
        var first = network.InitializeFromExternal(_ => throw new InvalidOperationException("broken callback"));
        Assert.Same(first, network.InitializeFromExternal(_ => Assert.Fail("A second callback is dropped")));
        Assert.True(network.Initialize().Result);
        Assert.Single(sdk.Calls, "SetKey key");

        // The SDK announces its start a second time.
        sdk.Initialize([]);
        // One message for two announcements shows that the repeated one does not run the consent
        // step again.
        Assert.Single(Messages, "AppLovin GDPR State: DoesNotApply");
        Assert.Single(Messages, "Đã hoặc đang init rồi");
        ExpectError("broken callback");
    }

    [Fact]
    public void Links_open_web_addresses_only_and_leave_the_question_open()
    {
        // Both addresses are set before the popup opens. The first is a web address and is opened;
        // the second uses the file scheme and is refused with an error.
        GdprSetting.Instance!.termOfServiceUrl = "https://example.org/terms";
        GdprSetting.Instance.privacyPolicyUrl = "file:///bin/sh";
        var answer = PopupGDPRManager.OpenStatic();
        RunFor(1);
        Tap(Popup!.buttonTermOfService);
        Tap(Popup.buttonPrivacyPolicy);

        Assert.Equal([new Uri("https://example.org/terms")], Platform.OpenedUrls);
        // Asking again returns the same unfinished token, so following a link neither answers the
        // question nor replaces it.
        Assert.Same(answer, PopupGDPRManager.OpenStatic());
        Assert.False(answer.IsFinished);
        ExpectError("file:///bin/sh");
        ExpectError("Popup GDPR đang show rồi");
    }

    /// <summary>
    /// Runs after the restart with a state that would normally open the question. Reading the
    /// result without running a frame proves that the start did not wait for a popup.
    /// </summary>
    private void AssertNotAskedAgain()
    {
        sdk.ConsentState = ConsentDialogState.Applies;
        Assert.True(network.Initialize().Result);
        Assert.Equal("SetHasUserConsent True", sdk.Calls[^1]);
    }
}
