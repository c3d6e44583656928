/*
 * Exercises the popups that end a run: win and lose in challenge mode, and the endless result.
 * Tests open them directly from the menu through OpenWin and OpenEndless, without playing a run.
 * They then press buttons and compare the labels, the coin balance, the callbacks and the sounds
 * played. The balance is read before a popup opens, so a payment made by opening it would show up.
 */
using DataSystem.Money;
using Game;
using UI;

namespace Tests.GameScreens;

public sealed class ResultPopupTests : GameTest
{
    private const long Reward = 137;

    public ResultPopupTests() => BootToMenu();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Doubling_pays_exactly_once_and_only_for_an_ad_watched_to_its_end(bool afterChallenge)
    {
        var before = MoneyDI.Coin.Amount;
        var shownCoins = afterChallenge ? OpenWin().textCoinReward : OpenEndless().textCoinReward;
        // The ad is closed early here: the balance stays as it was and the label still reads 137.
        TapButton("double coins");
        TapButton("button_close");
        RunFor(5);
        Assert.Equal((before, "137"), (MoneyDI.Coin.Amount, shownCoins.Text));

        // The point is worked out once, so the later taps land there whether or not the button can
        // still be found.
        var doubling = ScreenPoint(FindButton("double coins")!);
        Tap(doubling);
        Tap(doubling);
        Assert.True(WatchAd());
        RunFor(3);
        Tap(doubling);

        // The extra taps must not have queued a second ad. The label shows 2 x 137 = 274 while the
        // balance gains only 137, the doubled part.
        Assert.False(WatchAd());
        Assert.Equal((before + Reward, "274"), (MoneyDI.Coin.Amount, shownCoins.Text));
    }

    [Fact]
    public void A_run_that_earned_no_coins_offers_no_ad_to_double_them()
    {
        var popup = PopupLoseEndlessManager.GetWindow();
        popup.Open();
        WaitForPopup<PopupLoseEndlessManager>();
        Assert.Null(FindButton("double coins"));
        Assert.Contains("Fill the bar to earn coins!", ShownTexts);
        Screenshot("endless-no-coins");
        // Closing at once clears the empty result away, so the button found next belongs to the
        // popup with a reward.
        popup.Window.CloseImmediate();

        OpenEndless();
        WaitForPopup<PopupLoseEndlessManager>();
        Assert.NotNull(FindButton("double coins"));
    }

    [Fact]
    public void The_endless_result_counts_up_from_zero_and_takes_no_choice_meanwhile()
    {
        var popup = OpenEndless();
        var tries = 0;
        popup.tryAgain += () => tries++;
        Assert.Equal(("0", "0", "0"), (popup.textScore.Text, popup.textHighScore.Text, popup.textCoinReward.Text));

        RunUntil(() => popup.Window.IsOpened);
        // A quarter of a second in, the score is between 40 and 80 of 120, so the tap that follows
        // falls within the count and must be ignored.
        RunFor(0.25);
        Assert.InRange(int.Parse(popup.textScore.Text), 40, 80);
        Tap(popup.buttonTryAgain);
        Assert.Equal(0, tries);

        TapButton("try again");
        Assert.Equal((1, "120", "300"), (tries, popup.textScore.Text, popup.textHighScore.Text));
    }

    [Fact]
    public void A_scene_change_during_the_count_up_leaves_the_game_unblocked()
    {
        OpenEndless();
        Scenes.LoadAsync(SceneNames.MainMenu);
        RunFor(3);
        Assert.NotNull(FindButton("endless"));
    }

    [Fact]
    public void The_challenge_results_sound_and_report_each_choice()
    {
        List<string> choices = [];
        var win = OpenWin();
        // Pressed before a callback is assigned: it must neither fail nor use up the popup, and it
        // adds nothing to the list of choices.
        TapButton("next level");
        (win.nextChallenge, win.returnToMainMenu) = (() => choices.Add("next"), () => choices.Add("won"));
        TapButton("next level");
        TapButton("home");
        Assert.Contains("Level 4 cleared", ShownTexts);

        var lose = PopupLoseChallengeManager.OpenStatic();
        (lose.tryAgain, lose.returnToMainMenu) = (() => choices.Add("again"), () => choices.Add("lost"));
        TapButton("try again");
        TapButton("home");

        Assert.Equal(["next", "won", "again", "lost"], choices);
        // Exactly one matching sound in the whole test, so the button presses do not replay it.
        Assert.Single(Platform.Sounds, sound => sound.Clip == win.winSfx!.AudioClip);
        Assert.Single(Platform.Sounds, sound => sound.Clip == lose.loseSfx!.AudioClip);
    }

    /// <summary>
    /// The values are set before Open, and the popup is returned without waiting for its opening to
    /// finish.
    /// </summary>
    internal static PopupWinChallengeManager OpenWin()
    {
        var popup = PopupWinChallengeManager.GetWindow();
        (popup.challengeLevel, popup.coinReward) = (4, Reward);
        popup.Open();
        return popup;
    }

    /// <summary>
    /// Right after this returns the labels still read 0; a caller that needs final numbers has to
    /// let time run.
    /// </summary>
    internal static PopupLoseEndlessManager OpenEndless()
    {
        var popup = PopupLoseEndlessManager.GetWindow();
        (popup.score, popup.highScore, popup.coinReward) = (120, 300, Reward);
        popup.Open();
        return popup;
    }
}
