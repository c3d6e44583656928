/*
 * Checks how a volume between 0 and 1 travels from `AudioManager` or a UI widget to the mixer's
 * decibels, the save and the sound that is played. xUnit builds the class anew for each test case,
 * so the constructor sets up a fresh manager and steps once before a test body runs. Tests act
 * through the manager, a widget or a key press, then compare the mixer value with `Saved`, because
 * setting a volume and saving it are separate operations.
 */
using Quarn.AudioSystem;
using Quarn.AudioSystem.UI;
using Quarn.SaveGameSystem;

namespace Tests.Sounding;

public sealed class VolumeTests : EngineTest
{
    public VolumeTests()
    {
        AudioSetup.AddManager();
        Step();
    }

    /// <summary>
    /// The expected figures fit 30 * volume - 30, so 0.5 gives -15, while silence drops to -80
    /// instead of -30. Input outside 0 to 1 is clamped first: 1.7 reads back as 1 and -0.2 as 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -15, 0.5f)]
    [InlineData(0, -80, 0)]
    [InlineData(1.7f, 0, 1)]
    [InlineData(-0.2f, -80, 0)]
    public void A_volume_becomes_decibels_and_reads_back(float volume, float decibels, float readBack)
    {
        AudioManager.SetVolume(VolumeType.SFX, volume);

        AudioManager.Instance!.audioMixer.TryGetFloat("SFX", out var written);
        Assert.Equal(decibels, written);
        Assert.Equal(readBack, AudioManager.GetVolume(VolumeType.SFX));
    }

    [Fact]
    public void A_boosted_or_unknown_channel_reads_as_full_volume()
    {
        // 6 dB lies above the 0 dB of full volume, so reading it must be capped at 1.
        AudioManager.Instance!.audioMixer.SetFloat("SFX", 6);
        Assert.Equal(1, AudioManager.GetVolume(VolumeType.SFX));
        Assert.Equal(1, AudioManager.GetVolume("Voice"));
        ExpectError("Cannot getFloat audio mixer group with name: Voice");
    }

    [Fact]
    public void A_sliders_volume_is_heard_after_a_restart()
    {
        var slider = new Slider { MaxValue = 1000 };
        new SceneObject("Slider").AddComponent(new VolumeSlider { slider = slider, listVolumeType = Effects });
        // 567 of 1000 is 0.567, saved as the whole percentage 56: the fraction is cut off, not
        // rounded to 57.
        slider.Value = 567;
        Assert.Equal(56, SaveGame.Default["audioSetting"]["uiVolume"].IntValue);
        Restart(HearTheSavedVolumes);
    }

    [Fact]
    public void Showing_widgets_follows_the_first_channel_and_never_writes()
    {
        AudioManager.SetVolume(VolumeType.SFX, 0.4f);
        var (slider, toggle) = (new Slider(), new Toggle());
        var panel = new SceneObject("Settings");
        panel.AddComponent(new VolumeSlider { slider = slider, listVolumeType = Effects });
        panel.AddComponent(new VolumeToggle { toggle = toggle, listVolumeType = Effects });
        // A slider without a channel list must survive being added and shown.
        panel.AddComponent(new VolumeSlider { slider = new Slider() });
        Assert.Equal(0.4f, slider.NormalizedValue, 4);
        Assert.True(toggle.IsOn);

        // The volume changes while the widgets are inactive, so only a refresh on activation can
        // bring them to 0 and off. UI staying at 1 shows that this refresh does not write the
        // first channel's value to the second.
        panel.SetActive(false);
        AudioManager.SetVolume(VolumeType.SFX, 0);
        panel.SetActive(true);
        Assert.Equal((0, false), (slider.NormalizedValue, toggle.IsOn));
        Assert.Equal(1, AudioManager.GetVolume(VolumeType.UI));
        Assert.Equal([1, 1, 1], Saved);
    }

    [Fact]
    public void A_toggle_switches_between_silence_and_full_volume()
    {
        AudioManager.SetVolumeAndSave(VolumeType.SFX, 0.4f);
        var toggle = new Toggle();
        new SceneObject("Toggle").AddComponent(new VolumeToggle { toggle = toggle, listVolumeType = Effects });

        toggle.IsOn = false;
        Assert.Equal([1, 0, 0], Saved);
        // Switching on gives 1, not the 0.4 from before the silence.
        toggle.IsOn = true;
        Assert.Equal([1, 1, 1], Saved);
    }

    [Fact]
    public void Either_button_switches_the_sound_and_the_look()
    {
        AudioManager.SetVolumeAndSave(VolumeType.Music, 0);
        var widget = new SceneObject("Switch").AddComponent(new VolumeChangeUI
        {
            listVolumeType = [VolumeType.Music],
            listButtonChange = [new Button(), new Button()],
            offUI = new SceneObject("Off"),
            onUI = new SceneObject("On"),
        });
        AssertVolume(0);
        widget.listButtonChange[0].OnClick.Invoke();
        AssertVolume(1);
        widget.listButtonChange[1].OnClick.Invoke();
        AssertVolume(0);

        // Exactly one of the two looks may be active, and the saved music volume must agree with
        // it.
        void AssertVolume(float volume)
        {
            Assert.Equal((volume > 0, volume == 0), (widget.onUI.ActiveSelf, widget.offUI.ActiveSelf));
            Assert.Equal([volume, 1, 1], Saved);
        }
    }

    [Fact]
    public void The_demos_keys_save_the_volumes_and_play_a_click()
    {
        new SceneObject("Demo").AddComponent(new TestAudioSystem
        {
            importantClick = Resources.Require<AudioAsset>("Audio/Click"),
            musicVolume = 0.25f,
            sfxVolume = 0.5f,
            uiVolume = 0,
        });
        // Digit0 comes last, after the volumes are set; the click is still handed to the platform,
        // at the level 0 of the UI volume.
        foreach (var key in (Key[])[Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit0]) PressKey(key);

        Assert.Equal([0.25f, 0.5f, 0], Saved);
        Assert.Equal(0, Assert.Single(Platform.Sounds).Level);
    }

    private static List<VolumeType> Effects => [VolumeType.SFX, VolumeType.UI];

    /// <summary>
    /// Follows the enum's value order: music, SFX, UI.
    /// </summary>
    private static float[] Saved => [.. Enum.GetValues<VolumeType>().Select(AudioSettingDI.GetVolume)];

    private void HearTheSavedVolumes()
    {
        Resources.Require<AudioAsset>("Audio/Coin").Play();
        Resources.Require<AudioAsset>("Audio/Music").Play();
        Step();

        // `Level` is a linear factor, so it is turned back into decibels: 30 * 0.56 - 30 = -13.2.
        Assert.Equal(-13.2f, 20 * MathF.Log10(Platform.Sounds[0].Level), 3);
        Assert.Equal(1, Platform.Sounds[1].Level);
    }
}
