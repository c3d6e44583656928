/*
 * Drives the ad formats through load, show and close against a scripted SDK whose answers each
 * test picks. A test normally calls Begin or BeginUnansweredShow, injects further SDK reports with
 * Send, and compares the Journal lines and logged errors with what it expects. Many tests finish
 * in AssertEndsOnceAndRecovers, which repairs the script and shows the format again. The answer
 * lists on the SDK are shared state, so they must be set before the load or show that is to use
 * them. Most cases run twice, with reports coming from the main thread or from a worker.
 */
using Quarn.AdsSystem;
using Quarn.Services.Ads;
using static Quarn.AdsSystem.AdsFormat;
using static Quarn.Services.Ads.AdReportKind;

namespace Tests.Advertising;

/// <summary>Every format against an SDK that behaves well or badly.</summary>
public sealed class ShowFlowTests : AdsTest
{
    /// <summary>
    /// xUnit builds a new instance for each case, so Install runs again and a script changed by one
    /// case is not carried into the next.
    /// </summary>
    private readonly ScriptedMediationSdk sdk = ScriptedMediationSdk.Install();

    public static TheoryData<AdsFormat, bool> EveryFormat => OnBothThreads(Enum.GetValues<AdsFormat>());
    public static TheoryData<AdsFormat, bool> FullScreenFormats => OnBothThreads(Interstitial, Rewarded, AppOpen);

    [Theory]
    [MemberData(nameof(EveryFormat))]
    public void A_good_ad_ends_once_with_its_parameters_and_is_loaded_again(AdsFormat format, bool fromWorker)
    {
        Begin(format, fromWorker);
        AssertEndsOnceAndRecovers(format, Show(format), SuccessOf(format));
        Assert.All(Records.Where(record => record.parameters is not null),
            record => Assert.Equal(("here", "why"), (record.Where, record.Reason)));
        // Looks the record up by the position of its journal line, so it relies on Records and
        // Journal growing in step.
        Assert.Equal("here", Records[Journal.IndexOf($"OnAfterShow {SuccessOf(format)}")].Where);
    }

    [Theory]
    [MemberData(nameof(EveryFormat))]
    public void A_failed_load_is_logged_and_tried_again(AdsFormat format, bool fromWorker)
    {
        // Has to precede Begin, because the first load is requested while Begin runs.
        sdk.LoadAnswers = [LoadFailed];
        Begin(format, fromWorker);
        AllowError("load failed");
        var shown = Show(format);
        // A banner can be asked for before it is loaded and then fails with its load, while the
        // other formats are refused at once for want of a ready ad. The retry after a failed load
        // needs the longer wait of 10 seconds.
        AssertEndsOnceAndRecovers(format, shown, format == Banner ? "Failed" : "NoAdsServiceReady", reloadSeconds: 10);
        Assert.Contains("OnLoadFailed", Journal);
        var error = format == Native ? "no fill" : "ErrorCode(NoFill) - ErrorMessage: scripted";
        ExpectError($"net {WordOf(format)} ads load failed: {error}. Ads Placement: default");
    }

    [Theory]
    [MemberData(nameof(EveryFormat))]
    public void A_show_that_throws_has_failed(AdsFormat format, bool fromWorker)
    {
        Begin(format, fromWorker);
        // Set after Begin, so the ad loads normally and only the show breaks. A banner has then
        // already passed validation as Success, whereas the other formats report the exception in
        // the validation result itself.
        sdk.ThrowsOnShow = true;
        AssertEndsOnceAndRecovers(format, Show(format), "Failed");
        Assert.Contains($"OnAfterValidate {(format == Banner ? "Success" : "SuccessButFailedOnShow")}", Journal);
        ExpectError("The scripted show broke");
    }

    [Theory]
    [MemberData(nameof(FullScreenFormats))]
    public void An_ad_that_cannot_be_displayed_has_failed(AdsFormat format, bool fromWorker)
    {
        var shown = BeginUnansweredShow(format, fromWorker);
        // The first report ends the show. The second DisplayFailed and the Hidden then find the ad
        // no longer Showing, and each leaves its own "cannot Set..." error instead of a second
        // result.
        Send(format, DisplayFailed, DisplayFailed, Hidden);
        AssertEndsOnceAndRecovers(format, shown, "Failed");
        Assert.Equal(["OnAfterValidate Success", "OnDisplayFailed", "OnAfterShow Failed"], Journal.Take(3));
        var prefix = $"net {WordOf(format)} ads";
        ExpectError($"{prefix} show failed: ErrorCode(NoFill) - ErrorMessage: scripted. Ads Placement: default");
        ExpectError($"{prefix} cannot SetAdsShowFailed because AdsStatus is not Showing. Ads Placement: default");
        ExpectError($"{prefix} cannot SetAdsClosed because AdsStatus is not Showing. Ads Placement: default");
    }

    [Theory]
    [MemberData(nameof(FullScreenFormats))]
    public void A_slow_ad_holds_the_screen_and_its_echoes_change_nothing(AdsFormat format, bool fromWorker)
    {
        var shown = BeginUnansweredShow(format, fromWorker);
        // Twenty seconds of silence must not end the show, since no timeout may decide for the
        // SDK. The overlay stays up meanwhile, except for AppOpen, which shows without one.
        RunFor(20);
        Assert.Null(shown.Result);
        Assert.Equal(format != AppOpen, IsOverlayOn);

        Send(format, Displayed, RewardReceived, Hidden, Hidden);
        ResultOf(shown);
        // These arrive after the result is known. The four journal lines checked below must stay
        // the first ones, with no failure or second ending among them.
        Send(format, Hidden, RewardReceived, DisplayFailed, Loaded);
        AssertEndsOnceAndRecovers(format, shown, SuccessOf(format));
        Assert.Equal(
            ["OnAfterValidate Success", "OnDisplayed", format == Rewarded ? "OnEarnedReward" : "OnClosed",
                $"OnAfterShow {SuccessOf(format)}"],
            Journal.Take(4));
        ExpectError("cannot SetAdsClosed");
    }

    [Theory]
    [MemberData(nameof(EveryFormat))]
    public void A_late_load_counts_and_its_echoes_do_not(AdsFormat format, bool fromWorker)
    {
        sdk.LoadAnswers = [];
        Begin(format, fromWorker);
        // The banner is requested while its load is still unanswered, so this same show must
        // succeed once the load arrives. Other formats are shown only afterwards.
        var banner = format == Banner ? Show(format) : null;
        RunFor(25);
        // After 25 seconds there is still one SDK call for the format, so a load that stays silent
        // is not requested a second time.
        Assert.Single(sdk.Calls, call => !call.StartsWith("Initialize") && call.Contains($" {format}"));

        // The first Loaded counts. The second one and the LoadFailed meet an ad that is no longer
        // Loading, which gives the two errors expected at the end.
        Send(format, Loaded, Loaded, LoadFailed);
        Step();
        Assert.Single(Journal, "OnLoaded");
        AssertEndsOnceAndRecovers(format, banner ?? Show(format), SuccessOf(format));
        var prefix = $"net {WordOf(format)} ads";
        ExpectError($"{prefix} cannot SetAdsLoaded because AdsStatus is not Loading. Ads Placement: default");
        ExpectError($"{prefix} cannot SetAdsLoadFailed because AdsStatus is not Loading. Ads Placement: default");
    }

    /// <summary>
    /// Each row gives the seconds watched before the first Hidden, the reports sent during the
    /// wait, and the result. Watching time stops at that Hidden: with 29.8 seconds the decision
    /// falls at up to 29.8 + 0.5 + 0.35 = 30.65, yet the result is still Skipped, while 30.1
    /// seconds gives Finished without any reward report. A report during the wait can overrule the
    /// clock, as RewardReceived does after 10 seconds.
    /// </summary>
    [Theory]
    [InlineData(10, "Hidden", "Skipped")]
    [InlineData(29.8, "Hidden", "Skipped")]
    [InlineData(30.1, "Hidden", "Finished")]
    [InlineData(10, "RewardReceived", "Finished")]
    [InlineData(10, "RewardReceived Hidden", "Finished")]
    [InlineData(10, "DisplayFailed", "Failed")]
    public void A_rewarded_ad_closed_without_its_reward_is_decided_once_after_a_wait(
        double watched, string duringTheWait, string expected)
    {
        var shown = BeginUnansweredShow(Rewarded, fromWorker: true);
        AllowError("show failed");
        RunFor(watched);
        Send(Rewarded, Hidden);
        RunFor(0.5);
        // Half a second after closing nothing is decided yet, which leaves room for a reward that
        // is reported after Hidden.
        Assert.Null(shown.Result);

        Send(Rewarded, [.. duringTheWait.Split(' ').Select(Enum.Parse<AdReportKind>)]);
        RunFor(0.35);
        Assert.Equal(expected, shown.Result);
        // Runs on past the decision so that a second ending would show up in the exact journal
        // comparison below.
        RunFor(2);
        var decision = expected switch
        {
            "Skipped" => "OnClosed",
            "Finished" => "OnEarnedReward",
            _ => "OnDisplayFailed",
        };
        Assert.Equal(["OnAfterValidate Success", decision, $"OnAfterShow {expected}"], Journal);
    }

    [Fact]
    public void Callbacks_that_race_the_frame_loop_end_each_show_once()
    {
        const int Rounds = 25;
        // With no scripted answers, the racing tasks alone can end a show.
        sdk.ShowAnswers = [];
        Begin(Rewarded, fromWorker: false);
        AllowError("because AdsStatus is not Showing");
        for (var round = 0; round < Rounds; round++)
        {
            var shown = Show(Rewarded);
            // Three tasks send a reward and a close each, so six reports compete per round. Over
            // 25 rounds that is 75 rewards, of which 25 may count.
            var racers = Task.WhenAll(
                Enumerable.Range(0, 3).Select(_ => Task.Run(() => Send(Rewarded, RewardReceived, Hidden))));
            // Waits for the tasks as well as the result; otherwise a leftover report could end the
            // show of the next round.
            AwaitThreads(() => racers.IsCompleted && shown.Result is not null);
            RunFor(ReloadSeconds);
        }

        Assert.Equal(Rounds, Journal.Count(line => line == "OnEarnedReward"));
        Assert.Equal(Rounds, Journal.Count(line => line == "OnAfterShow Finished"));
    }

    [Fact]
    public void A_show_that_ends_late_leaves_the_ad_that_has_replaced_its_own()
    {
        var shown = BeginUnansweredShow(Interstitial, fromWorker: true);
        Send(Interstitial, DisplayFailed);
        // Called before a frame has run since the failure was sent, so a new ad is requested
        // before the old show has delivered its result. That late ending must not reset the new
        // ad, which is why it still has to be ready afterwards.
        AdsManager.LoadAllAdsNotReady();

        Assert.Equal("Failed", ResultOf(shown));
        Assert.True(AdsManager.Interstitial.IsAnyReady());
        ExpectError("show failed");
    }

    [Fact]
    public void An_ad_shows_even_without_the_overlays_template()
    {
        const string Folder = "Quarn/AdsSystem/ShowingAdsOverlay";
        // Puts an object without the overlay component at the template's path, so the lookup
        // succeeds but yields nothing usable. The error is logged and the show goes on.
        Resources.Register($"{Folder}/Showing Ads Overlay UI", () => new SceneObject("Something else"));
        Begin(Rewarded, fromWorker: false);
        Assert.Equal("Finished", Show(Rewarded).Result);
        ExpectError($"Cannot found ShowingAdsOverlayUI at path: Resources/{Folder}");
    }

    [Theory]
    [MemberData(nameof(FullScreenFormats))]
    public void A_full_screen_ad_keeps_out_only_other_full_screen_ads(AdsFormat format, bool fromWorker)
    {
        BeginUnansweredShow(format, fromWorker);
        // Emptied so that the later check proves the refused shows never reached the SDK.
        sdk.Calls.Clear();
        Assert.All([Interstitial, Rewarded, AppOpen], other => Assert.Equal("Pending", Show(other).Result));
        Assert.Empty(sdk.Calls);
        // Three shows were refused, but the journal follows the format given to Begin, so a single
        // Pending pair appears.
        Assert.Equal(["OnAfterValidate Success", "OnAfterValidate Pending", "OnAfterShow Pending"], Journal);
        Assert.Contains("Another ads is showing", Messages);
        Assert.All([Banner, Native], other => Assert.Equal("Success", ResultOf(Show(other))));
    }

    [Theory]
    [InlineData(Banner)]
    [InlineData(Interstitial)]
    [InlineData(Rewarded)]
    [InlineData(Native)]
    [InlineData(AppOpen)]
    public void The_first_closed_condition_refuses_the_show(AdsFormat format)
    {
        Begin(format, fromWorker: false);
        Journal.Clear();
        var last = new Gate();
        // The null entry is logged and passed over, the open gate lets the check go on, and the
        // closed one refuses. The last gate must never be asked, which proves that checking stops
        // at the first refusal.
        ConditionsOf(format).AddRange([null, new Gate { IsOpen = true }, new Gate(), last]);

        Assert.Equal("NotEnoughCondition", Show(format).Result);
        Assert.Equal(["OnAfterValidate NotEnoughCondition", "OnAfterShow NotEnoughCondition"], Journal);
        Assert.Equal(0, last.TimesAsked);
        Assert.Contains($"Not enough condition to show {WordOf(format)}", Messages);
        ExpectError($"There is null {WordOf(format)} condition in the list");
    }

    private static TheoryData<AdsFormat, bool> OnBothThreads(params AdsFormat[] formats)
    {
        // Adds two rows per format, so the three full-screen formats become six cases.
        var data = new TheoryData<AdsFormat, bool>();
        foreach (var format in formats)
        {
            data.Add(format, false);
            data.Add(format, true);
        }

        return data;
    }

    /// <summary>
    /// Log messages spell this one format in camel case; plain lowercasing would give "appopen" and
    /// match none of them.
    /// </summary>
    private static string WordOf(AdsFormat format) => format == AppOpen ? "appOpen" : $"{format}".ToLowerInvariant();

    /// <summary>
    /// An interstitial that went well still ends as "Skipped", as only a rewarded ad can be
    /// "Finished".
    /// </summary>
    private static string SuccessOf(AdsFormat format) =>
        format switch { Interstitial => "Skipped", Rewarded => "Finished", _ => "Success" };

    private void Send(AdsFormat format, params AdReportKind[] kinds) =>
        sdk.Send(UnitFormatOf(format), $"{format}", kinds);

    private void Begin(AdsFormat format, bool fromWorker)
    {
        // Must be set before the manager is added, since adding it leads to the first load. The
        // 1.5 seconds that follow give start-up and that load time to complete.
        sdk.AnswersFromWorker = fromWorker;
        AddManager(MediationNetwork(), new NativeNetwork());
        Follow(format);
        RunFor(1.5);
    }

    private Shown BeginUnansweredShow(AdsFormat format, bool fromWorker)
    {
        Begin(format, fromWorker);
        // Drops the lines written during loading, so the journal starts with the validation of
        // this show. The empty answer list must be in place before Show, or the SDK would end the
        // ad itself.
        Journal.Clear();
        sdk.ShowAnswers = [];
        return Show(format);
    }

    /// <summary>The show ends as expected and leaves nothing behind: with a mended SDK the next one works.</summary>
    private void AssertEndsOnceAndRecovers(
        AdsFormat format, Shown shown, string expected, double reloadSeconds = ReloadSeconds)
    {
        Assert.Equal(expected, ResultOf(shown));
        Assert.False(AdsManager.IsShowingAnyFullScreenAds());
        Assert.False(IsOverlayOn);

        (sdk.LoadAnswers, sdk.ShowAnswers, sdk.ThrowsOnShow) = ([Loaded], [RewardReceived, Hidden], false);
        // Gives the mended SDK time to load again. The single-line checks come after this wait, so
        // they also catch a late second ending, and they require that the journal held just one
        // show.
        RunFor(reloadSeconds);
        Assert.Single(Journal, line => line.StartsWith("OnAfterValidate"));
        Assert.Single(Journal, line => line.StartsWith("OnAfterShow"));
        // A banner that succeeded is still on screen and has to be hidden before it can be shown
        // anew.
        if (format == Banner && expected == "Success") AdsManager.Banner.HideAll();
        Assert.Equal(SuccessOf(format), ResultOf(Show(format)));
    }
}
