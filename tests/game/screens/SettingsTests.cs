/*
 * Tests the settings popup from the player's side: the switch, the volume sliders and the language
 * list. OpenSettings boots to the menu and opens the popup, while the static helpers find the
 * widgets among those shown. Results are checked both in the widgets and in the stored settings.
 * AssertChanged is shared by the live check and the one after a restart, so both demand the same
 * state.
 */
using DataSystem.Language;
using DataSystem.Setting;
using Quarn.AudioSystem;
using Quarn.AudioSystem.UI;
using Quarn.SaveGameSystem;
using UI;
using UI.LanguageSelector;

namespace Tests.GameScreens;

public sealed class SettingsTests : GameTest
{
    /// <summary>
    /// Single throws unless exactly one switch is shown, so the popup has to be open and only once.
    /// </summary>
    private static ToggleBeautiful Switch => Shown<ToggleBeautiful>().Single();

    /// <summary>
    /// Also fails if two languages are marked at the same time.
    /// </summary>
    private static string MarkedLanguage =>
        Shown<LanguageItemUI>().Single(item => item.imageSelected.ActiveSelf).languageId;

    [Fact]
    public void Showing_the_settings_writes_none_of_them()
    {
        OpenSettings();
        TapButton("close");
        TapButton("gear");
        WaitForPopup<PopupSettingManager>();

        Assert.True(Switch.IsOn);
        Assert.Contains(Application.Version, ShownTexts);
        Assert.Equal(["en", "vi", "id"], Shown<LanguageItemUI>().Select(item => item.languageId));
        Assert.Equal("en", MarkedLanguage);
        // Undefined nodes mean that nothing was stored: opening the popup twice must not save the
        // defaults it displays.
        foreach (var group in new[] { "setting", "audioSetting", "language" })
            Assert.All(SaveGame.Default[group], node => Assert.Equal(NodeType.Undefined, node.NodeType));
    }

    [Fact]
    public void Changes_apply_at_once_and_are_there_after_a_restart()
    {
        OpenSettings();
        TapButton("Switch");
        // A tap on the middle of the slider sets it to 0.5, and the drag to the screen's corner
        // pulls the other one down to 0.
        Tap(SliderOf(VolumeType.Music));
        Drag(ScreenPoint(SliderOf(VolumeType.UI)), Vector2.Zero);
        TapButton("vi");

        AssertChanged();
        // ChangesAreKept runs after the restart and opens the settings anew, so it reads what was
        // saved.
        Restart(ChangesAreKept);
    }

    [Fact]
    public void A_second_tap_turns_the_switch_back_from_where_it_has_got_to()
    {
        OpenSettings();
        Tap(Switch);
        // Three frames leave the fade unfinished. The second tap must start from that partial
        // alpha rather than jump to an end.
        Step(3);
        Tap(Switch);
        Assert.InRange(Switch.imageOnBg.Color.A, 0.3, 0.8);

        RunFor(0.18);
        Assert.Equal((1, 0), (Switch.imageOnBg.Color.A, Switch.imageOffBg.Color.A));
        Assert.Equal(Switch.handleEndPoint.Position, Switch.handle.Position);
        Assert.True(SettingDI.Haptic);
    }

    [Fact]
    public void An_ignored_language_has_no_item()
    {
        BootToMenu();
        var template = Resources.Require<PopupSettingManager>("Window/popup setting")!;
        // The template is changed before the popup is opened, because the language items are made
        // from this list.
        template.GetComponentInChildren<LanguageSelectorManager>()!.listLanguageIdIgnore = ["vi"];
        TapButton("gear");

        Assert.Equal(["en", "id"], Shown<LanguageItemUI>().Select(item => item.languageId));
    }

    /// <summary>
    /// One slider may drive several channels, so it is found by membership in its list.
    /// </summary>
    private static Slider SliderOf(VolumeType channel) =>
        Shown<VolumeSlider>().Single(widget => widget.listVolumeType.Contains(channel)).slider;

    private static void AssertChanged()
    {
        Assert.False(Switch.IsOn || SettingDI.Haptic);
        // SFX was not touched and must still be at 1, which shows that the sliders do not affect
        // each other.
        foreach (var (channel, volume) in new[] { (VolumeType.Music, 0.5), (VolumeType.SFX, 1), (VolumeType.UI, 0) })
        {
            Assert.Equal(volume, AudioManager.GetVolume(channel), 0.02);
            Assert.Equal(volume, SliderOf(channel).NormalizedValue, 0.02);
        }

        Assert.Equal(("vi", "vi"), (MarkedLanguage, LanguageDI.LanguageIdSelected));
        // Translated labels prove that the language reached the texts on screen and not just the
        // stored id.
        Assert.Contains("Cài đặt", ShownTexts);
        Assert.Contains("Thử thách", ShownTexts);
    }

    private void ChangesAreKept()
    {
        OpenSettings();
        AssertChanged();
    }

    private void OpenSettings()
    {
        BootToMenu();
        TapButton("gear");
        WaitForPopup<PopupSettingManager>();
    }
}
