/*
 * Each builder makes a popup shell, puts the picture, texts and buttons on its panel, and adds the
 * manager that gets references to them and to the window, which the builder returns. The builders
 * share no state, only the sizes and the button helpers, so a changed constant reaches all three
 * popups. The helpers place buttons from the panel's bottom while the rest hangs from its top, so
 * a popup's height sets the room between the two.
 */
using Quarn.AudioSystem;
using Quarn.LocalizationSystem;
using Quarn.UI;
using Quarn.WindowSystem;
using UI;

namespace Game.Content;

/// <summary>The three popups that end a run.</summary>
internal static class ResultPopups
{
    private const float PictureDown = 320;
    private const float PictureWidth = 480;
    private const float ButtonHeight = 156;
    private const float ChoicesUp = 156;
    private const float TextSize = 62;

    [Resource("Window/popup win challenge")]
    private static Window WinChallenge()
    {
        var popup = Popup.Build("Popup Win Challenge", height: 1230, "you win");
        popup.Rays(PictureDown);
        var trophy = popup.Hero("result_win", PictureWidth, PictureDown);
        // Initializers run from top to bottom, so DoublingButton has to come before the line that
        // reads its note.
        return popup.Add(new PopupWinChallengeManager
        {
            window = popup.Window,
            emissionPointCoinReward = trophy.Transform,
            textChallengeLevel =
                popup.Panel.Caption("level cleared", TextStyle.Ink, 58, Popup.InnerWidth).AtTop(560),
            textCoinReward = popup.Well(down: 705, height: 160).Figure("coin", "reward", 0, Theme.Gold),
            buttonCollectMultiCoinReward = DoublingButton(popup, out var note),
            textDoublingNote = note,
            buttonReturnToMainMenu = HomeButton(popup),
            buttonNextChallenge = MainButton(popup, "next level", "next"),
            coinRewardEffect = popup.Window.CoinFlight(),
            winSfx = Resources.Require<AudioAsset>("Audio/Win"),
        }).Window;
    }

    [Resource("Window/popup lose challenge")]
    private static Window LoseChallenge()
    {
        var popup = Popup.Build("Popup Lose Challenge", height: 950, "level failed", ribbon: "UI/ribbon_purple");
        popup.Hero("result_lose", PictureWidth, PictureDown);
        popup.Message("level failed tip", down: 600);
        return popup.Add(new PopupLoseChallengeManager
        {
            window = popup.Window,
            buttonReturnToMainMenu = HomeButton(popup),
            buttonTryAgain = MainButton(popup, "try again", "retry"),
            loseSfx = Resources.Require<AudioAsset>("Audio/Lose"),
        }).Window;
    }

    [Resource("Window/popup lose endless")]
    private static Window LoseEndless()
    {
        var popup = Popup.Build("Popup Lose Endless", height: 1350, "run result");
        popup.Rays(PictureDown);
        popup.Hero("result_endless", PictureWidth, PictureDown);
        var well = popup.Well(down: 715, height: 380);
        return popup.Add(new PopupLoseEndlessManager
        {
            window = popup.Window,
            textScore = well.Figure("star", "score", 112),
            textHighScore = well.Figure("crown", "high score", 0),
            textCoinReward = well.Figure("coin", "reward", -112, Theme.Gold),
            buttonCollectMultiCoinReward = DoublingButton(popup, out var note),
            textDoublingNote = note,
            buttonReturnToMainMenu = HomeButton(popup),
            buttonTryAgain = MainButton(popup, "try again", "retry"),
            coinRewardEffect = popup.Window.CoinFlight(),
            loseSfx = Resources.Require<AudioAsset>("Audio/Lose"),
        }).Window;
    }

    /// <summary>The button covers a line of thanks, so that no hole is left in the panel once it has gone.</summary>
    private static Button DoublingButton(Popup popup, out TxlUILocalization note)
    {
        // The slot's middle lies one button and one gap above that of the lower row: 156 + 156 +
        // Theme.Space.
        var slot = popup.Panel.Group("Doubling", Popup.InnerWidth, ButtonHeight)
            .AtBottom(ChoicesUp + ButtonHeight + Theme.Space);
        // Added before the button, since later children are drawn in front; the other way round,
        // the thanks would lie on the button.
        note = slot.Caption("coins doubled", TextStyle.Ink, Theme.BodySize, 640);
        return slot.TextButton(
            "double coins", ButtonColor.Purple, Popup.InnerWidth, ButtonHeight, "video_ad", TextSize);
    }

    /// <summary>
    /// With a width of ButtonHeight, this offset puts the button's left edge on the left edge of
    /// the panel's inner width.
    /// </summary>
    private static Button HomeButton(Popup popup) => popup.Panel
        .IconButton("home", ButtonColor.Blue, ButtonHeight)
        .AtBottom(ChoicesUp, x: (ButtonHeight - Popup.InnerWidth) / 2);

    private static Button MainButton(Popup popup, string key, string icon)
    {
        // What the home button and the gap after it use up. The main button fills the rest, and
        // moving it right by half of this brings its right edge to the inner width's: if the gap
        // were 20, it would be 176 narrower and 88 to the right.
        const float Taken = ButtonHeight + Theme.Space;
        return popup.Panel.TextButton(key, ButtonColor.Green, Popup.InnerWidth - Taken, ButtonHeight, icon, TextSize)
            .AtBottom(ChoicesUp, x: Taken / 2);
    }
}
