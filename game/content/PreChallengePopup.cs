/*
 * Fills a popup shell with rays, a trophy, a well of three figures and a play button, then adds
 * the manager that receives the window, the labels and the button; the figures read 0 until
 * something sets them.
 */
using Quarn.UI;
using Quarn.WindowSystem;
using UI;

namespace Game.Content;

/// <summary>The popup before a level: its time, goal and reward over a play button.</summary>
internal static class PreChallengePopup
{
    [Resource("Window/popup pre challenge")]
    private static Window Build()
    {
        var popup = Popup.Build("Popup Pre Challenge", height: 1100).WithCloseButton();
        popup.Rays(down: 270);
        popup.Hero("trophy", width: 240, down: 270);
        // The figures sit 112 apart around its middle, so icons 88 across leave 34 free above and
        // below.
        var well = popup.Well(down: 620, height: 380);
        var play = popup.Panel.BlankButton("play", ButtonColor.Green, 600, 176).AtBottom(168);
        return popup.Add(new PopupPreChallengeModeManager
        {
            window = popup.Window,
            textLevel = popup.Title.Localize("level number"),
            textScoreGoal = well.Figure("target", "score goal", 112),
            textTime = well.Figure("clock", "time limit", 0),
            textRewardCoinAmount = well.Figure("coin", "reward", -112, Theme.Gold),
            buttonPlay = play,
            textButtonPlay = play.Face(textSize: 76).Localize("play"),
        }).Window;
    }
}
