/*
 * Checks the progress that a player builds up over days: starts, levels, endless mode, ball models
 * and settings. The first test is one long story told in three methods,
 * Days_of_play_survive_their_restarts, PlayTheNextDay and ComeBackLater, with a restart between
 * them, so that only what was saved carries over. The totals add up along the way, and a number
 * changed in one method changes what the last one expects. The other tests each check one rule,
 * and OpenGame and WinLevel play a start and a won level for them all.
 */
using DataSystem;
using DataSystem.Money;
using DataSystem.OpenGame;
using DataSystem.Setting;
using GameDataTable;
using Quarn.RxSystem;
using Quarn.SaveGameSystem;
using Quarn.UserEventHistorySystem;

namespace Tests.PlayerData;

public sealed class ProgressTests : EngineTest
{
    private const string Watermelon = "klakka_ball_model_16";

    /// <summary>
    /// The hour matters: 13 hours later it is 23:00 on the same day, and 14.5 hours later it is
    /// 0:30 on the next.
    /// </summary>
    private static readonly DateTime FirstStart = new(2026, 3, 1, 10, 0, 0);

    [Fact]
    public void Days_of_play_survive_their_restarts()
    {
        OpenGame(FirstStart);
        WinLevel(120);
        WinLevel(130);
        EndlessModeDI.IncreasePlayedCount();
        EndlessModeDI.SetHighScoreIfLarger(50);
        AnalyticsDI.SetIfLarger_EndlessModeMaxScoreIn24HFiredEvent(50);
        OpenGame(FirstStart.AddHours(13));
        // The player has 120 + 130 = 250 coins. The refusal must not count as spending, or the
        // total checked at the end would be 2000.
        Assert.Equal(MoneyTransactionResult.NotEnough, MoneyDI.Coin.Minus(1000).result);
        // The story goes on in the method passed here.
        Restart(PlayTheNextDay);
    }

    [Fact]
    public void The_first_day_lasts_exactly_24_hours_from_the_first_start()
    {
        Assert.False(OpenGameDI.IsIn24hFromFirstTimeOpenGame());
        OpenGame(FirstStart);
        // The limit itself still belongs to the first day, and this second start must not move the
        // first time.
        OpenGame(FirstStart.AddHours(24));
        Assert.True(OpenGameDI.IsIn24hFromFirstTimeOpenGame());
        Platform.Now += TimeSpan.FromSeconds(1);
        Assert.False(OpenGameDI.IsIn24hFromFirstTimeOpenGame());
    }

    [Fact]
    public void A_clock_set_back_counts_no_day_but_the_day_after_it_counts_again()
    {
        OpenGame(FirstStart);
        OpenGame(FirstStart.AddDays(-1));
        Assert.Equal(1, OpenGameDI.NumberOfDayOpenGame);
        // Its date was counted before, yet it makes day 2: the count goes by the last start, which
        // now lies a day earlier, and not by a list of days seen.
        OpenGame(FirstStart);
        Assert.Equal((2, FirstStart), (OpenGameDI.NumberOfDayOpenGame, OpenGameDI.FirstTimeOpenGame));
    }

    [Theory]
    [InlineData(Watermelon)]
    [InlineData("a_model_that_was_withdrawn")]
    public void A_start_replaces_a_selected_model_that_the_player_does_not_own(string selected)
    {
        // Selecting does not ask for ownership, so the next start has to put the default back.
        KlakkaDI.SelectBallModel(selected);
        OpenGame(FirstStart);
        Assert.Equal(KlakkaDI.defaultBallModelId, KlakkaDI.BallModelIdSelected);
    }

    [Fact]
    public void Random_picks_go_through_every_locked_model_once()
    {
        var picks = 0;
        // Unlocking takes the pick out of the next draw, and null ends the loop. No start has run,
        // so the default model is still locked and counts too.
        for (; KlakkaDI.GetRandomBallModelIdLocked() is { } id; picks++) KlakkaDI.UnlockBallModel(id);
        Assert.Equal(KlakkaBallModelTable.Rows!.Count, picks);
    }

    [Fact]
    public void Effects_and_sounds_are_paired_with_models_by_row_and_else_are_the_defaults()
    {
        // Model 2 gets "a" because that is the second row, whatever its id. Model 3 finds no third
        // row and falls back to the default, even though the table no longer holds it.
        KlakkaBallTouchVfxTable.InitTable([new() { id = "b" }, new() { id = "a" }]);

        Assert.Equal("a", KlakkaDI.GetBallTouchVfxIdOfBallModel("klakka_ball_model_2"));
        Assert.Equal("klakka_ball_touch_vfx_1", KlakkaDI.GetBallTouchVfxIdOfBallModel("klakka_ball_model_3"));
        Assert.Equal("klakka_ball_touch_sfx_16", KlakkaDI.GetBallTouchSfxIdOfBallModel(Watermelon));
        Assert.Equal("klakka_ball_touch_sfx_1", KlakkaDI.GetBallTouchSfxIdOfBallModel("unknown"));
    }

    [Fact]
    public void Counts_at_their_largest_value_stay_there_instead_of_wrapping_to_a_new_player()
    {
        // One below the limit, so the first start reaches it and the start on the next day must
        // not pass it. The other two counters begin at their limit.
        SaveGame.Default["openGame"]["numberOfDayOpenGame"].SetInt(int.MaxValue - 1);
        SaveGame.Default["challengeMode"]["attemptNumber"].SetInt(int.MaxValue);
        SaveGame.Default["endlessMode"]["playedCount"].SetLong(long.MaxValue);

        OpenGame(FirstStart);
        OpenGame(FirstStart.AddDays(1));
        ChallengeModeDI.IncreaseAttemptNumber();
        EndlessModeDI.IncreasePlayedCount();

        Assert.Equal(
            (2, int.MaxValue, int.MaxValue, long.MaxValue),
            (OpenGameDI.NumberOfTimeOpenGame, OpenGameDI.NumberOfDayOpenGame, ChallengeModeDI.AttemptNumber,
                EndlessModeDI.PlayedCount));
    }

    [Fact]
    public void Dark_mode_is_announced_only_when_it_changes()
    {
        List<bool> announced = [];
        SettingDI.onDarkModeChanged.Subscribe(announced.Add);
        // Dark mode starts as false, so neither the first value nor the repeated true is a change.
        foreach (var isDark in new[] { false, true, true }) SettingDI.DarkMode = isDark;

        Assert.Equal([true], announced);
        Assert.True(SaveGame.Default["setting"]["darkMode"].BoolValue);
    }

    private void PlayTheNextDay()
    {
        // 0:30 on the 2nd: a new calendar day, though less than 24 hours since the first start.
        OpenGame(FirstStart.AddHours(14.5));
        WinLevel(900);
        // Leaves 250 + 900 - 1000 = 150 coins.
        MoneyDI.Coin.Minus(1000);
        KlakkaDI.UnlockBallModel(Watermelon);
        KlakkaDI.SelectBallModel(Watermelon);
        MoneyDI.Gem.Plus(3);
        // An attempt after the last win. It is saved as 1, which shows that reaching a new level
        // sets the attempts back to zero.
        ChallengeModeDI.IncreaseAttemptNumber();
        EndlessModeDI.IncreasePlayedCount();
        // This score and the one below are under the stored 50 and must not replace it.
        EndlessModeDI.SetHighScoreIfLarger(49);
        AnalyticsDI.SetIfLarger_EndlessModeMaxScoreIn24HFiredEvent(40);
        Assert.True(SettingDI.Haptic);
        SettingDI.Haptic = false;
        Restart(ComeBackLater);
    }

    private void ComeBackLater()
    {
        // The fourth start, on the third different day: the 1st, the 2nd and now the 5th.
        OpenGame(FirstStart.AddDays(4));

        Assert.Equal((150, 3), (MoneyDI.Coin.Amount, MoneyDI.Gem.Amount));
        Assert.Equal((1150, 1000), (UEHistory.GetTotalAmount("plus_coin"), UEHistory.GetTotalAmount("minus_coin")));
        Assert.Equal(250, UEHistory.GetAmountOfDate(FirstStart, "plus_coin"));
        Assert.Equal(900, UEHistory.GetAmountInDateRange(FirstStart.AddDays(1), Platform.Now, "plus_coin"));
        // The start keeps this selection because the model is owned. With the default that makes
        // two owned models, hence the count less 2 below.
        Assert.Equal(Watermelon, KlakkaDI.BallModelIdSelected);
        Assert.Equal(KlakkaBallModelTable.Rows!.Count - 2, KlakkaDI.GetListBallModelIdLocked().Count);
        Assert.False(SettingDI.Haptic);

        // Players' saves depend on these keys and types.
        (string Root, string Key, NodeType Type, object Value)[] saved =
        [
            ("klakka", "ballModelIdSelected", NodeType.String, Watermelon),
            ("challengeMode", "currentLevel", NodeType.Int, 4L),
            ("challengeMode", "attemptNumber", NodeType.Int, 1L),
            ("endlessMode", "highScore", NodeType.Long, 50L),
            ("endlessMode", "playedCount", NodeType.Long, 2L),
            ("analytics", "endlessModeMaxScoreIn24HFiredEvent", NodeType.Int, 50L),
            ("openGame", "numberOfTimeOpenGame", NodeType.Int, 4L),
            ("openGame", "numberOfDayOpenGame", NodeType.Int, 3L),
            ("openGame", "firstTimeOpenGame", NodeType.String, "01-03-2026 10:00:00"),
            ("openGame", "lastTimeOpenGame", NodeType.String, "05-03-2026 10:00:00"),
            ("setting", "haptic", NodeType.Bool, 0L),
        ];
        // The type needs its own check, since LongValue reads an Int, a Long and a Bool alike;
        // false reads as 0. Whole numbers in the table are therefore written as long.
        Assert.All(saved, expected =>
        {
            var node = SaveGame.Default[expected.Root][expected.Key];
            Assert.Equal(expected.Type, node.NodeType);
            Assert.Equal(expected.Value, expected.Value is string ? node.StringValue : node.LongValue);
        });
    }

    private void OpenGame(DateTime at)
    {
        // The clock comes first, because the start is counted and stored at this time.
        Platform.Now = at;
        OpenGameDI.IncreaseNumberOfTimeOpenGame();
        KlakkaDI.UnlockBallModelDefaultAndSelectIfNot();
    }

    private static void WinLevel(int reward)
    {
        // The attempt must come before the level, which clears it. The other way round, a won
        // level would leave one attempt on the next.
        ChallengeModeDI.IncreaseAttemptNumber();
        ChallengeModeDI.IncreaseCurrentLevel();
        MoneyDI.Coin.Plus(reward);
    }
}
