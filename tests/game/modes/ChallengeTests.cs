/*
 * Plays the challenge mode from the boot scene with a scripted hand and checks its results, coins,
 * events and ads. Enter boots the game and opens the level, the first press starts a run, and the
 * score, the clock or letting go ends it. A win moves the stored current level on, so later steps
 * depend on the runs before them.
 */
using DataSystem;
using DataSystem.Money;
using Game;
using GameDataTable;
using GameModeSystem;
using Quarn.AdsSystem;
using Quarn.RxSystem;
using UI;

namespace Tests.Modes;

public sealed class ChallengeTests : ModeTest<ChallengeMode>
{
    /// <summary>
    /// Looked up at each use, so after a win this is already the next level's row.
    /// </summary>
    private static ChallengeLevelRow Level => ChallengeLevelTable.GetRowById(ChallengeModeDI.CurrentLevel)!;

    [Fact]
    public void A_steady_hand_wins_every_level_and_is_then_told_that_more_are_coming()
    {
        Enter();
        var levels = ChallengeLevelTable.Rows!;
        foreach (var level in levels)
        {
            Grab();
            PumpUntil(() => State != "Playing", beatsPerSecond: 3.7f);
            // The current level has moved on by the time the state reads Win: winning level 1
            // leaves 2, hence the minus one.
            Assert.Equal((level.Level, "Win"), (ChallengeModeDI.CurrentLevel - 1, State));
            LetGo();
            WaitForPopup<PopupWinChallengeManager>();
            Assert.Equal(level.ScoreGoal, Mode.currentScore);
            TapButton("next level");
            // After the last level no scene is loaded; the popup awaited below comes up instead.
            if (level != levels[^1]) Leave("play", SceneNames.ChallengeMode);
        }

        Assert.Equal(levels.Sum(level => level.CoinReward), MoneyDI.GetAmount(MoneyType.Coin));
        WaitForPopup<PopupPreChallengeModeManager>();
        Assert.Contains("???", ShownTexts);
        TapButton("close");
        LeaveForMenu();
    }

    [Fact]
    public void A_beginners_slow_rhythm_wins_the_first_level()
    {
        Enter();
        Grab();
        PumpUntil(() => State != "Playing", beatsPerSecond: 2);
        Assert.Equal("Win", State);
    }

    [Theory, InlineData(0, 0), InlineData(106, 0), InlineData(0, 106), InlineData(-18, -104)]
    public void A_still_hand_runs_out_of_time_wherever_it_takes_the_handle(float x, float y)
    {
        Enter();
        Grab(new Vector2(x, y));
        // The clock text rounds up: with a tenth of a second left it still reads 1s. The next 0.2
        // seconds cross the limit.
        RunFor(Level.Time - 0.1);
        Assert.Equal(("Playing", "1s"), (State, Mode.textTime.Text));
        RunFor(0.2);

        Assert.Equal(("Lose", "0s"), (State, Mode.textTime.Text));
        Assert.True(Mode.currentScore < ChallengeLevelTable.Rows!.Min(level => level.ScoreGoal));
    }

    [Fact]
    public void Letting_go_loses_and_each_new_try_is_counted_until_the_player_goes_home()
    {
        Enter();
        Tap(HandleOnScreen);
        WaitForPopup<PopupLoseChallengeManager>();
        Leave("try again", SceneNames.ChallengeMode);
        Assert.Equal("Lobby", State);
        Assert.Equal(($"{Level.Time}s", $"{Level.ScoreGoal}"), (Mode.textTime.Text, Mode.textScoreGoal.Text));
        AssertClearOfBanner();

        Tap(HandleOnScreen);
        LeaveForMenu();
        Assert.Equal((1, 2, 0), (ChallengeModeDI.CurrentLevel, ChallengeModeDI.AttemptNumber, MoneyDI.Coin.Amount));
    }

    [Fact]
    public void Each_attempt_is_reported_under_its_level_and_each_way_out_asks_for_its_own_ad()
    {
        Enter();
        List<string> ads = [];
        // Subscribed after Enter, so ads met on the way in are not listed.
        AdsManager.Interstitial.PhaseEvents.OnAfterShow.Subscribe(show => ads.Add($"{show.Where} {show.Reason}"));
        Tap(HandleOnScreen);
        Leave("try again", SceneNames.ChallengeMode);
        Win();
        TapButton("next level");
        Leave("play", SceneNames.ChallengeMode);
        Win();
        LeaveForMenu();

        Assert.Equal(
            ["lose_challenge try_again", "win_challenge next_challenge", "win_challenge return_to_main_menu"], ads);
        // The failed try makes the win attempt 2 of level 1, and level 2 starts again from attempt
        // 1.
        Assert.Equal(
            [
                "firebase challenge_click {}",
                Event("start_play", 1, 1), Event("lose", 1, 1),
                Event("start_play", 1, 2), Event("win", 1, 2),
                Event("start_play", 2, 1), Event("win", 2, 1),
            ],
            SentEvents.Read().Where(line => line.Split(' ')[1].Contains("challenge")));

        static string Event(string name, int level, int attempt) =>
            $$"""firebase {{name}}_challenge_mode {"level":"{{level:000}}","attempt_number":{{attempt}}}""";
    }

    private void Win()
    {
        Grab();
        // Waits for a win only; a lost run keeps the pump going until its two-minute limit fails
        // the test.
        PumpUntil(() => State == "Win");
        LetGo();
    }

    private void Enter()
    {
        BootToMenu();
        // This tap loads no scene, so Leave, which waits for the old scene to be destroyed, is
        // kept for play.
        TapButton("challenge");
        Leave("play", SceneNames.ChallengeMode);
    }
}
