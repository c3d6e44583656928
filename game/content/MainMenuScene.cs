/*
 * Puts the main menu together: the backdrop first, then the canvas with title, toy, buttons and
 * money counter, then the hidden cheat entry, the automatic ads and the internet check. Only the
 * layout is decided here; the window and the four buttons are handed to MainMenuManager, and no
 * click is wired.
 */
using NoInternetSystem;
using Quarn.UI;
using Quarn.WindowSystem;
using UI;

namespace Game.Content;

/// <summary>The main menu: the title and the toy over the four buttons.</summary>
internal static class MainMenuScene
{
    private const float ButtonWidth = 680;
    private const float SmallButtonHeight = 150;

    [Scene(SceneNames.MainMenu)]
    private static void Build()
    {
        Backdrop.ForMenu();
        AddInterface();
        CheatScreens.AddHiddenEntry();
        AdsObjects.AddToMainMenu();
        new SceneObject("Internet Check").AddComponent<CheckAndShowPopupNoInternet>();
    }

    private static void AddInterface()
    {
        // Skins button, gap and gear together are as wide as the buttons above. The offsets push
        // the two to the outer edges: the gear's centre lies at (680 - 150) / 2 = 265, so its
        // right edge is at 340, half of 680.
        const float SkinsWidth = ButtonWidth - SmallButtonHeight - Theme.Space;
        var canvas = Kit.Canvas("Main Menu");
        // The group rocks and the picture inside it breathes, since an element takes a single idle
        // movement.
        canvas.Group("Title", 0, 0).AtTop(340).Rocking(degrees: 1.2f, seconds: 5)
            .Picture("Scene/logo", 920).Breathing(swell: 0.03f, seconds: 2.5f);
        ToyBuilder.Swinging(canvas, linkLength: 350).AtTop(680);

        // The holder breathes, which leaves the button's own scale to its press.
        var play = canvas.Group("Play", 0, 0).AtBottom(654).Breathing(swell: 0.025f, seconds: 1.25f);
        canvas.Add(new MainMenuManager
        {
            window = canvas.AddWindow<WindowAnimGlideFade>(layer: WindowLayer.Base),
            buttonPlay = play.TextButton("endless", ButtonColor.Green, ButtonWidth, 190, "infinity", textSize: 80),
            buttonChallenge =
                canvas.TextButton("challenge", ButtonColor.Orange, ButtonWidth, 170, "trophy").AtBottom(454),
            buttonSkin = canvas.TextButton("skins", ButtonColor.Purple, SkinsWidth, SmallButtonHeight, "ball", 62)
                .AtBottom(274, x: (SkinsWidth - ButtonWidth) / 2),
            buttonSetting = canvas.IconButton("gear", ButtonColor.Blue, SmallButtonHeight)
                .AtBottom(274, x: (ButtonWidth - SmallButtonHeight) / 2),
        });
        MoneyCounter.Build(canvas);
    }
}
