/*
 * Plays a tester who taps through the cheat popups, and checks what the access code unlocks and
 * what the cheats do to money, ads, levels and the overlay. A test begins on the menu; one that
 * needs a run enters the challenge first and opens the cheats over it. The helpers build on one
 * another: five taps on the target open the code popup, the right code brings up its cheats
 * button, and that button leads to the cheat menu. Results are read from shown texts, logged
 * messages and static state such as CheatDI and ChallengeModeDI.
 */
using CheatSystem;
using DataSystem;
using DataSystem.Money;
using Game;
using GameModeSystem;
using KlakkaSystem;
using Quarn.AdsSystem;
using Quarn.AdsSystem.AdsServices.Fake;
using Quarn.LocalizationSystem;
using Quarn.RxSystem;

namespace Tests.Cheating;

public sealed class CheatTests : GameTest
{
    /// <summary>
    /// Must equal the access code that the settings hold at boot, or the tests that open the cheat
    /// menu stop at the code popup.
    /// </summary>
    private const string Code = "quisto";

    /// <summary>
    /// The test framework makes a new instance for each test case, so each one starts from a fresh
    /// boot to the menu.
    /// </summary>
    public CheatTests() => BootToMenu();

    /// <summary>
    /// Single throws unless exactly one such popup is shown, so read this only while the popup is
    /// open.
    /// </summary>
    private static PopupEnableCheat CodePopup => Shown<PopupEnableCheat>().Single();
    private static CheatUiInGame Overlay => Shown<CheatUiInGame>().Single();

    /// <summary>
    /// A safe area without a canvas group counts as fully visible, 1; a missing safe area fails the
    /// test.
    /// </summary>
    private static float GameUiOpacity =>
        Shown<GameMode>().Single().Transform.Find("UI/Safe Area")!.GetComponent<CanvasGroup>()?.Alpha ?? 1;

    /// <summary>
    /// Four taps, a pause, then the fifth: 0.2 seconds still opens the popup and 0.3 does not, so
    /// the limit is held between the two.
    /// </summary>
    [Theory]
    [InlineData(0.2, true)]
    [InlineData(0.3, false)]
    public void The_fifth_tap_must_follow_the_fourth_quickly(double pause, bool opens)
    {
        TapTarget(4);
        RunFor(pause);
        TapTarget(1);
        Assert.Equal(opens, Shown<PopupEnableCheat>().Any());
    }

    [Fact]
    public void Only_the_exact_code_lets_a_tester_in_until_the_game_is_quit_and_it_is_never_logged()
    {
        // Subscribed before the wrong tries, so that a change announced by one of them would break
        // the single true expected below.
        var announced = new List<bool>();
        CheatDI.onCheatStateChanged.Subscribe(announced.Add);
        OpenCodePopup();
        // Nothing typed, the wrong case and a trailing space: the code is neither trimmed nor
        // compared without regard to case.
        foreach (var wrong in new[] { "", "QUISTO", Code + " " })
        {
            EnterCode(wrong);
            Assert.Contains("Password error!", ShownTexts);
            Assert.Equal((false, null), (CheatDI.cheatEnabled, FindButton("cheats")));
        }

        EnterCode(Code);
        Assert.Contains("Enable cheat success!", ShownTexts);
        Assert.Equal([true], announced);
        Assert.Equal("", CodePopup.ipfPassword.Text);
        TapButton("close");
        // Opened a second time without typing the code: the cheats button is there at once, as the
        // unlocking lasts for the session.
        OpenCodePopup();
        Assert.NotNull(FindButton("cheats"));
        // Ignoring case also catches a logged copy of the upper-case wrong try.
        Assert.DoesNotContain(Messages, message => message.Contains(Code, StringComparison.OrdinalIgnoreCase));
        Restart(CheatsAreOff);
    }

    [Fact]
    public void The_code_is_the_one_in_the_settings()
    {
        // Changed in the loaded settings after boot, so this passes only if the popup reads the
        // code when it is entered.
        CheatSetting.Instance!.accessCode = "others";
        OpenCodePopup();
        EnterCode(Code);
        Assert.False(CheatDI.cheatEnabled);
        EnterCode("others");
        Assert.True(CheatDI.cheatEnabled);
    }

    [Fact]
    public void On_the_menu_a_tester_takes_money_and_models_but_finds_no_run_to_change()
    {
        OpenCheats();
        TapLabel("Add 100000 Coin");
        TapLabel("Add 100000 Gem");
        TapLabel("Unlock All Skins");
        Assert.Equal((100000, 100000), (MoneyDI.Coin.Amount, MoneyDI.Gem.Amount));
        Assert.Empty(KlakkaDI.GetListBallModelIdLocked());

        // With no run going on, the menu offers no level choice and shows a message in place of
        // the overlay's switch.
        Assert.Empty(Shown<ButtonCheat_SelectChallengeLevel>());
        Assert.Contains("Cheat UI InGame instance not exist...", ShownTexts);
        TapLabel("Show / Hide Game UI");
        ExpectError("Not code for scene: Main Menu");
    }

    [Fact]
    public void A_tester_drives_the_ads()
    {
        OpenCheats();
        TapLabel("Show Rewarded");
        Assert.True(WatchAd());
        Assert.Contains("Show Rewarded Result: Finished", Messages);
        // The rewarded ad was watched to its end, yet the cheat pays no coins for it.
        Assert.Equal(0, MoneyDI.Coin.Amount);
        TapLabel("Show Interstitial");
        WatchAd();
        Assert.Contains(Messages, message => message.StartsWith("Show Inter Result: "));

        // Seen before it is hidden, so that its absence afterwards proves that the button worked.
        Assert.Contains("Placeholder ad", ShownTexts);
        TapLabel("Hide Banners");
        RunFor(0.5);
        Assert.DoesNotContain("Placeholder ad", ShownTexts);
        TapLabel("Ad Debugger");
        Assert.Contains("Ad units", ShownTexts);
        TapButton("button_close");

        var fake = AdsManager.GetAdsService<FakeAdsService>()!;
        TapLabel("Enable Fake Ads");
        TapLabel("Enable Fake Ads Silent");
        // Two separate switches: whether fake ads are active, and whether they show silently. Both
        // are turned on and then off again.
        Assert.Equal((FakeAdsActiveMode.On, FakeAdsShowMode.Silent), (fake.ActiveMode, fake.ShowMode));
        TapLabel("Disable Fake Ads");
        TapLabel("Disable Fake Ads Silent");
        Assert.Equal((FakeAdsActiveMode.Off, FakeAdsShowMode.Normal), (fake.ActiveMode, fake.ShowMode));
    }

    [Fact]
    public void Without_an_ads_manager_the_fake_ad_buttons_say_so()
    {
        // Destroyed before the popup opens, so that both fake ad buttons find no manager when they
        // are shown.
        AdsManager.Instance!.SceneObject.Destroy();
        OpenCheats();
        Assert.Equal(2, ShownTexts.Count(text => text == "AdsManager instance not exist"));
        TapButton(nameof(ButtonCheat_ChangeAdsFakeShowMode));
        ExpectError("AdsManager instance not exist");
    }

    [Fact]
    public void A_tester_jumps_to_a_level_and_any_other_text_changes_nothing()
    {
        OpenCheatsInChallenge();
        // Raises the count to 1 so that a jump can be told from a refusal: a refused text leaves
        // (1, 1), while the jump to 7 gives (7, 0).
        ChallengeModeDI.IncreaseAttemptNumber();
        var mode = Shown<GameMode>().Single();
        // Empty, a word, a fraction, a number past the int range, and levels below the first and
        // beyond the last.
        foreach (var text in new[] { "", "seven", "7.5", "99999999999", "0", "999" })
        {
            GoToLevel(text);
            Assert.Equal((1, 1), (ChallengeModeDI.CurrentLevel, ChallengeModeDI.AttemptNumber));
            Assert.False(mode.IsDestroyed);
        }

        GoToLevel("7");
        // The new scene has the same name as the old one, so the old mode must be gone before the
        // name says anything.
        RunUntil(() => mode.IsDestroyed);
        WaitForScene(SceneNames.ChallengeMode);
        Assert.Equal((7, 0), (ChallengeModeDI.CurrentLevel, ChallengeModeDI.AttemptNumber));
    }

    [Fact]
    public void A_tester_hides_the_interface_and_works_the_overlay_even_unseen()
    {
        OpenCheatsInChallenge();
        TapLabel("Show / Hide Game UI");
        Assert.Equal((0, false), (GameUiOpacity, Overlay.root.ActiveSelf));
        TapLabel("Enable Cheat UI InGame");
        TapButton("close");
        TapButton("interface");
        Assert.Equal(1, GameUiOpacity);

        (string Button, bool IsOn, float Opacity)[] taps =
        [
            ("eye", true, 0), ("eye", true, 1), ("close", false, 0),
            ("eye", true, 1), ("eye", true, 0), ("close", true, 1),
        ];
        // At opacity 0 the buttons still take taps, and either one brings the content back at 1.
        // At 1, the eye leaves the content active but unseen, while close also switches it off.
        foreach (var (button, isOn, opacity) in taps)
        {
            TapButton(button);
            Assert.Equal(isOn, Overlay.cheatContent.ActiveSelf);
            Assert.Equal(opacity, Overlay.root.GetComponent<CanvasGroup>()!.Alpha);
        }

        Screenshot("cheat-overlay");
        TapButton("wrench");
        TapLabel("Disable Cheat UI InGame");
        Assert.False(Overlay.root.ActiveSelf);
    }

    [Fact]
    public void The_toy_cannot_be_taken_through_the_cheat_popups()
    {
        OpenCheatsInChallenge();
        // The same screen point is pressed twice. The second press, with the popup closed, starts
        // an attempt, which proves that the first was blocked and did not merely miss the toy.
        var handle = Camera.Main!.WorldToScreen(Shown<Klakka>().Single().Position);
        Press(handle);
        RunFor(0.2);
        MovePointer(Vector2.Zero);
        Release();
        Assert.Equal(0, ChallengeModeDI.AttemptNumber);

        TapButton("close");
        RunFor(0.5);
        Press(handle);
        RunFor(0.2);
        Assert.Equal(1, ChallengeModeDI.AttemptNumber);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    [InlineData("id")]
    public void The_popups_fit_their_texts_and_keep_clear_of_the_banner(string language)
    {
        LocalizationManager.SetLanguage(language);
        EnterChallenge();
        OpenCodePopup();
        Inspect("code");
        EnterCode(Code);
        Inspect("enabled");
        TapButton("cheats");
        Inspect("menu");

        void Inspect(string name)
        {
            // Gives the popup a second to settle; the picture comes before the checks, so a failed
            // check still leaves one to look at.
            RunFor(1);
            Screenshot($"cheat-{name}-{language}");
            AssertTextsFit();
            AssertClearOfBanner();
        }
    }

    private void CheatsAreOff() => Assert.False(CheatDI.cheatEnabled);

    private void TapTarget(int times)
    {
        for (var i = 0; i < times; i++) TapButton("Cheat Target");
    }

    private void OpenCodePopup()
    {
        TapTarget(5);
        RunUntil(() => IsOpen(PopupEnableCheat.WindowId));
    }

    private void Retype(InputField field, string text)
    {
        // The tap gives the field the focus. Old text is then deleted, as typing would add to it.
        Tap(field);
        while (field.Text.Length > 0) PressKey(Key.Backspace);
        TypeText(text);
    }

    private void EnterCode(string code)
    {
        Retype(CodePopup.ipfPassword, code);
        TapButton("enable");
        Step(2);
    }

    private void OpenCheats()
    {
        OpenCodePopup();
        EnterCode(Code);
        TapButton("cheats");
        // Waits for the code popup to go as well, because its input field would break the Single
        // in GoToLevel.
        RunUntil(() => IsOpen(PopupCheatManager.WindowId) && !Shown<PopupEnableCheat>().Any());
    }

    private void EnterChallenge()
    {
        TapButton("challenge");
        TapButton("play");
        WaitForScene(SceneNames.ChallengeMode);
    }

    private void OpenCheatsInChallenge()
    {
        EnterChallenge();
        OpenCheats();
    }

    private void TapLabel(string text)
    {
        // Lets a popup finish moving first. The label must match exactly one shown text.
        RunFor(0.5);
        Tap(Shown<Textel>().Single(label => label.Text == text));
        Step();
    }

    private void GoToLevel(string text)
    {
        Retype(Shown<InputField>().Single(), text);
        TapButton("go to level");
        // Long enough for a jump to begin, so that an unchanged mode afterwards means the text was
        // refused.
        RunFor(3);
    }
}
