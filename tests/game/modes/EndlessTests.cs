/*
 * Plays the endless mode with a scripted hand and checks its payouts, ad breaks, milestone events
 * and stray taps. Enter goes from boot to the lobby, a press on the handle starts a run, and
 * letting go loses it. Tests that need other ad settings set the remote config before they boot.
 */
using DataSystem;
using DataSystem.Money;
using Game;
using GameControllerSystem;
using KlakkaSystem;
using Quarn.AdsSystem;
using Quarn.RxSystem;
using UI;

namespace Tests.Modes;

public sealed class EndlessTests : ModeTest<EndlessMode>
{
    [Fact]
    public void A_run_pays_at_50_and_100_doubles_once_and_is_remembered()
    {
        Enter();
        Grab();
        // Scores must rise, because each wait pumps on from the last until the score is exactly
        // equal. Both payouts are 50, so the total goes 0, 50, 50, 100, 100.
        foreach (var (score, coins) in new[] { (49, 0), (50, 50), (99, 50), (100, 100), (110, 100) })
        {
            PumpUntil(() => Mode.currentScore == score);
            Assert.Equal(coins, Mode.totalCoinCollected);
        }

        Assert.False(IsAdShowing);
        Assert.Equal("100", Mode.coinCollectedDisplayer.textAmount.Text);
        LetGo();
        var popup = WaitForPopup<PopupLoseEndlessManager>();
        Assert.Equal((110, 110, 100), (popup.score, popup.highScore, popup.coinReward));

        TapButton("double coins");
        Assert.True(WatchAd());
        RunFor(2);
        Assert.Null(FindButton("double coins"));
        Restart(ProgressIsStillThere);
    }

    [Fact]
    public void From_the_second_run_an_ad_break_freezes_the_balls_until_the_next_press()
    {
        Enter();
        Tap(HandleOnScreen);
        Leave("try again", SceneNames.EndlessMode);
        Grab();
        PumpUntil(() => IsAdShowing);
        RunFor(0.5);
        Screenshot("endless-ad-break");
        var (score, ball) = (Mode.currentScore, Mode.klakkaPlayer.Klakka.ListBall[0]);
        var frozenAt = ball.RigidbodyPosition;
        // The ad does not appear on the very strike that reaches 100: one to five more points
        // count before it shows.
        Assert.InRange(score, 101, 105);

        LetGo();
        WatchAd();
        RunFor(2);
        // Letting go during the ad does not lose the run, unlike the release at the end, which
        // comes after play has resumed.
        Assert.Equal(("Playing", score, frozenAt), (State, Mode.currentScore, ball.RigidbodyPosition));
        Assert.True(Mode.tutorialContinuePlay.ActiveSelf);
        Screenshot("endless-continue");

        Grab();
        Assert.False(Mode.tutorialContinuePlay.ActiveSelf);
        Assert.NotEqual(Vector2.Zero, ball.rigidbody.Velocity);
        PumpUntil(() => Mode.currentScore > score + 5);
        LetGo();
        Assert.Equal("Lose", State);
    }

    [Fact]
    public void A_second_break_before_the_next_press_leaves_the_handle_still_and_the_balls_their_motion()
    {
        SetRemoteConfig("""
            { "show_inter_per_score": 1, "endless_played_count_start_inter": 0, "inter_interval": 0 }
            """);
        ScriptedMediationSdk.Install();
        Enter();
        var (toy, breaks) = (Mode.klakkaPlayer.Klakka, 0);
        AdsManager.Interstitial.PhaseEvents.OnAfterShow.Subscribe(_ => breaks++);
        Grab();
        PumpUntil(() => Mode.tutorialContinuePlay.ActiveSelf);
        LetGo();

        // A strike heard now asks for a break a second later.
        var (leftAt, before) = (toy.Position, breaks);
        RunFor(5);
        GlobalStream.GamePlay.onTwoKlakkaBallTouch.Emit(default);
        RunFor(5);
        // Proves that the second break came; without it the still handle would show nothing.
        Assert.True(breaks > before);
        Assert.Equal(leftAt, toy.Position);

        Grab();
        // The second break met balls already stopped, so this fails if it replaced their kept
        // motion with zero.
        Assert.NotEqual(Vector2.Zero, toy.ListBall[0].rigidbody.Velocity);
    }

    [Theory, InlineData(0, false), InlineData(-5, true)]
    public void An_ad_interval_of_zero_means_no_breaks_and_a_negative_one_counts_by_its_size(int interval, bool breaks)
    {
        SetRemoteConfig($$"""
            { "show_inter_per_score": {{interval}}, "endless_played_count_start_inter": 0, "inter_interval": 0 }
            """);
        Enter();
        Grab();
        // Twenty points hold four intervals of 5, room enough for an ad to appear if breaks are
        // on; otherwise the score ends the wait.
        PumpUntil(() => IsAdShowing || Mode.currentScore > 20);
        Assert.Equal(breaks, IsAdShowing);
    }

    [Fact]
    public void Each_first_day_milestone_is_reported_once_and_none_after_that_day()
    {
        Enter();
        // The run of 120 passes 50 and 100, 110 adds nothing new, 160 adds only 150, and 300 comes
        // 25 hours later, when the first day is over.
        foreach (var (score, hoursLater) in new[] { (120, 0), (110, 0), (160, 0), (300, 25) })
        {
            Platform.Now = Platform.Now.AddHours(hoursLater);
            Grab();
            Mode.SetScore(score);
            LetGo();
            Leave("try again", SceneNames.EndlessMode);
        }

        var reported = SentEvents.Read().Where(line => line.StartsWith("appsflyer") && line.Contains("_point"));
        Assert.Equal(["af_50_point", "af_100_point", "af_150_point"], reported.Select(line => line.Split(' ')[1]));
    }

    [Fact]
    public void Neither_leaving_the_lobby_nor_a_scene_change_during_the_fall_leaves_the_game_blocked()
    {
        Enter();
        TapButton("home");
        // The menu is still loading when this tap lands, so it must not count as a played run.
        Tap(HandleOnScreen);
        WaitForScene(SceneNames.MainMenu);
        Assert.Equal(0, EndlessModeDI.PlayedCount);

        Leave("endless", SceneNames.EndlessMode);
        Tap(HandleOnScreen);
        Scenes.LoadAsync(SceneNames.MainMenu);
        WaitForScene(SceneNames.MainMenu);
        // Entering once more is the check: it fails if the interrupted fall left loading or input
        // blocked.
        Leave("endless", SceneNames.EndlessMode);
    }

    [Fact]
    public void A_tap_on_the_loading_screen_starts_no_run_behind_it()
    {
        BootToMenu();
        TapButton("endless");
        // Any comes first because State needs exactly one shown mode and would throw before the
        // scene is there.
        RunUntil(() => Shown<EndlessMode>().Any() && State == "Lobby");
        Tap(HandleOnScreen);
        Assert.Equal("Lobby", State);
    }

    [Fact]
    public void A_tap_on_an_ad_that_covers_the_lobby_starts_no_run()
    {
        SetRemoteConfig("""{ "endless_played_count_start_inter": 0, "inter_interval": 0 }""");
        Enter();
        AdsManager.Interstitial.Show("test", "test");
        RunUntil(() => IsAdShowing);
        Tap(HandleOnScreen);
        Assert.Equal("Lobby", State);
    }

    private void Enter()
    {
        BootToMenu();
        Leave("endless", SceneNames.EndlessMode);
    }

    private void ProgressIsStillThere()
    {
        BootToMenu();
        // The run earned 100 coins and the doubling another 100, read here after a fresh boot.
        Assert.Equal((110, 200), (EndlessModeDI.HighScore, MoneyDI.GetAmount(MoneyType.Coin)));
    }
}
