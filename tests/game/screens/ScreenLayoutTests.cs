/*
 * Walks through the menu and its popups in three languages, checking that texts fit and controls
 * stay above the banner. The local Inspect does the same round for each screen: settle, take a
 * screenshot, check, close. Levels, connection state and language are changed between rounds to
 * reach screens that need them. At the end the message log must hold no missing translation.
 */
using DataSystem;
using NoInternetSystem;
using Quarn.LocalizationSystem;
using Quarn.UI;
using Quarn.WindowSystem;
using UI;

namespace Tests.GameScreens;

public sealed class ScreenLayoutTests : GameTest
{
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    [InlineData("id")]
    public void Every_text_fits_and_no_control_reaches_under_the_banner(string language)
    {
        BootToMenu();
        LocalizationManager.SetLanguage(language);
        Inspect("menu");
        Inspect("settings", PopupSettingManager.OpenStatic().Window);
        Inspect("level", PopupPreChallengeModeManager.OpenStatic().Window);
        ChallengeModeDI.SetCurrentLevel(999);
        Inspect("no-level", PopupPreChallengeModeManager.OpenStatic().Window);
        Inspect("win", ResultPopupTests.OpenWin().Window);
        Inspect("lose", PopupLoseChallengeManager.OpenStatic().Window);
        Inspect("endless", ResultPopupTests.OpenEndless().Window);
        Platform.IsOnline = false;
        Inspect("offline", PopupNoInternetManager.OpenStatic().Window);
        Assert.DoesNotContain(Messages, message => message.Contains("Cannot found text"));

        void Inspect(string name, Window? popup = null)
        {
            // Three seconds let openings and number counts finish before anything is measured.
            RunFor(3);
            Screenshot($"{name}-{language}");
            AssertTextsFit();
            // Half the height below the centre gives the lower edge, which may touch the banner's
            // top but not pass it.
            Assert.All(Shown<Control>(), control => Assert.True(
                ScreenPoint(control).Y - control.RectTransform.Rect.Height / 2 >= Theme.BannerHeight, control.Name));
            popup?.CloseImmediate();
        }
    }
}
