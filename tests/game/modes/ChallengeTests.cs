using DataSystem;
using DataSystem.Money;
using Game;
using GameDataTable;
using GameModeSystem;
using UI;

namespace Tests.Modes;

public sealed class ChallengeTests : ModeTest<ChallengeMode>
{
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
            Assert.Equal((level.Level, "Win"), (ChallengeModeDI.CurrentLevel - 1, State));
            LetGo();
            WaitForPopup<PopupWinChallengeManager>();
            Assert.Equal(level.ScoreGoal, Mode.currentScore);
            TapButton("next level");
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
        PumpUntil(() => State != "Playing", beatsPerSecond: 1.5f);
        Assert.Equal("Win", State);
    }

    [Theory, InlineData(0, 0), InlineData(106, 0), InlineData(0, 106), InlineData(-18, -104)]
    public void A_still_hand_runs_out_of_time_wherever_it_takes_the_handle(float x, float y)
    {
        Enter();
        Grab(new Vector2(x, y));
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
        Assert.Equal(("Lobby", $"{Level.Time}s", $"{Level.ScoreGoal}"), (State, Mode.textTime.Text, Mode.textScoreGoal.Text));

        Tap(HandleOnScreen);
        LeaveForMenu();
        Assert.Equal((1, 2, 0), (ChallengeModeDI.CurrentLevel, ChallengeModeDI.AttemptNumber, MoneyDI.GetAmount(MoneyType.Coin)));
    }

    private void Enter()
    {
        BootToMenu();
        TapButton("challenge");
        Leave("play", SceneNames.ChallengeMode);
    }
}
