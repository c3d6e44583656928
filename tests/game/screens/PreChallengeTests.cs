/*
 * Checks the popup that stands between the main menu and a challenge level. The constructor boots
 * to the menu, each test opens the popup by its button, and Labels reads its five texts in a fixed
 * order for comparison. The level data comes from a table that a test can replace before opening.
 */
using DataSystem;
using Game;
using GameDataTable;
using UI;

namespace Tests.GameScreens;

public sealed class PreChallengeTests : GameTest
{
    public PreChallengeTests() => BootToMenu();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_shows_the_level_and_plays_it_after_an_interstitial_only_when_one_is_armed(bool armed)
    {
        ChallengeLevelTable.InitTable([new() { level = 1, time = 45, scoreGoal = 12, coinReward = 80 }]);
        TapButton("challenge");
        var popup = WaitForPopup<PopupPreChallengeModeManager>();
        if (armed) popup.SetShowInterBeforePlayOnce("win_challenge", "next_challenge");
        Assert.Equal(["Level 1", "45s", "12", "80", "Play"], Labels(popup));

        TapButton("play");
        // WatchAd reports whether there was an ad to watch, so it must match the armed flag.
        Assert.Equal(armed, WatchAd());
        WaitForScene(SceneNames.ChallengeMode);
    }

    [Fact]
    public void A_level_beyond_the_table_is_announced_and_cannot_be_played()
    {
        ChallengeModeDI.SetCurrentLevel(999);
        TapButton("challenge");
        var popup = WaitForPopup<PopupPreChallengeModeManager>();
        Assert.Equal(["Level 999", "???", "???", "???", "Coming soon..."], Labels(popup));

        TapButton("play");
        Assert.Contains("New challenges are coming soon...", ShownTexts);
        // Five seconds leave room for a delayed scene load, which must not come.
        RunFor(5);
        Assert.Equal(SceneNames.MainMenu, Scenes.ActiveName);
    }

    private static string[] Labels(PopupPreChallengeModeManager popup) =>
    [
        popup.textLevel.text, popup.textTime.Text, popup.textScoreGoal.Text, popup.textRewardCoinAmount.Text,
        popup.textButtonPlay.text,
    ];
}
