/*
 * Plays short clips through audio sources and checks both the state of the source and the samples
 * that reach the speaker. Two clocks run apart: Step and RunFor advance the game's frames, while
 * Listen draws blocks from the speaker. A test therefore often moves both, and a source can finish
 * although nobody listened. Constant or simple waves make the expected samples easy to work out.
 */
namespace Tests.Playback;

public sealed class AudioSourceTests : EngineTest
{
    private const int Rate = VoiceMixer.SampleRate;

    /// <summary>Half a second of a constant level, in which any click stands out.</summary>
    private readonly AudioClip hum = new([.. Enumerable.Repeat(0.5f, Rate / 2)], Rate);

    [Theory]
    [InlineData(1f, 0.5)]
    [InlineData(2f, 0.25)]
    public void A_clip_runs_its_length_unheard_and_with_game_time_stopped(float pitch, double seconds)
    {
        Time.Scale = 0;
        var source = Add(new AudioSource { Clip = hum, Pitch = pitch });
        // Stops 0.03 seconds before the expected end, and the next run goes 0.05 past it. At pitch
        // 2 the half second takes 0.25, so the checks fall at 0.22 and 0.30.
        RunFor(seconds - 0.03);
        Assert.True(source.IsPlaying);

        RunFor(0.08);
        Assert.Equal((false, 0), (source.IsPlaying, source.PlaybackTime));
    }

    [Fact]
    public void A_playing_sound_follows_its_mixer_group_down_to_silence()
    {
        var mixer = new AudioMixer("Music", "SFX");
        mixer.SetFloat("SFX", -20);
        Add(new AudioSource { Clip = hum, Volume = 0.5f, OutputGroup = mixer.GetGroup("SFX") });
        Step();
        // A group at -20 dB scales by 0.1, so the level is 0.5 × 0.1 = 0.05, and the clip's 0.5
        // samples come out at 0.025.
        Assert.Equal(0.05f, Assert.Single(Platform.Sounds).Level, 1e-5f);
        Assert.Equal(0.025f, Listen(0.05)[^1], 1e-5f);

        mixer.SetFloat("SFX", -80);
        Step();
        // The last sample is taken so that a short glide to the new level has ended. At -80 the
        // result is exactly zero, not just faint.
        Assert.Equal(0, Listen(0.05)[^1]);
        Assert.False(mixer.SetFloat("Voice", 0) || mixer.TryGetFloat("Voice", out _));
    }

    [Fact]
    public void A_reused_source_does_not_sound_its_old_clip()
    {
        var source = Add(new AudioSource { Clip = hum });
        var click = Resources.Require<AudioClip>("Sounds/Click");
        source.Clip = click;
        source.Play();
        Step();

        Assert.Same(click, Assert.Single(Platform.Sounds).Clip);
    }

    [Fact]
    public void A_source_played_again_once_the_device_let_its_voice_go_sounds_anew_without_allocating()
    {
        var source = Add(new AudioSource { Clip = hum });
        Step();
        // Both clocks must pass the clip's half second: this ends the voice at the speaker, and
        // the next line ends the source.
        Listen(0.6);
        RunFor(0.6);

        var before = GC.GetAllocatedBytesForCurrentThread();
        source.Play();
        Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, Platform.Sounds.Count);
        var heard = Listen(0.6);
        // A quarter of a second in is the middle of the clip; the last sample lies beyond its end.
        Assert.Equal(0.5f, heard[Rate / 4]);
        Assert.Equal(0, heard[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_is_silent_and_the_clip_goes_on_where_it_was(bool wholeGame)
    {
        var source = Add(new AudioSource { Clip = hum });
        Step();
        Listen(0.2);

        if (wholeGame) Send(PlatformEventKind.Pause);
        else source.Pause();
        RunFor(2);
        // The first hundredth of a second is skipped, which leaves room for a fade instead of a
        // click.
        Assert.Equal(0, Listen(2).Skip(Rate / 100).Max());

        if (wholeGame) Send(PlatformEventKind.Resume);
        else source.UnPause();
        Step();
        Assert.True(source.IsPlaying);
        // Of the 0.5 seconds, 0.2 were heard before the pause, so 0.3 remain. The tolerance covers
        // Listen's whole blocks and the fades.
        Assert.Equal(0.3, Listen(1).Count(sample => sample > 0) / (double)Rate, 0.01);
    }

    [Fact]
    public void A_loop_has_no_gap_and_fades_out_when_its_scene_goes()
    {
        Add(new AudioSource { Clip = hum, Loop = true });
        RunFor(2);
        Listen(0.01);
        // One distinct value over four rounds of the clip means no dip where its end meets its
        // start.
        Assert.Equal([0.5f], Listen(2).Distinct());

        LoadEmptyScene();
        var ending = Listen(0.05);
        Assert.Equal((0.5f, 0), (ending[0], ending[^1]));
        // With steps of at most 0.003, falling from 0.5 to 0 takes at least 167 samples.
        Assert.InRange(LargestJump(ending), 0, 0.003f);
    }

    [Fact]
    public void A_crowd_of_sounds_is_turned_down_instead_of_clipped_and_spares_the_important_one()
    {
        float[] wave = [.. Enumerable.Range(0, Rate / 10).Select(i => MathF.Sin(MathF.Tau * 100 * i / Rate))];
        Add(new AudioSource { Clip = hum, Loop = true, Priority = 0 });
        for (var i = 0; i < VoiceMixer.MaxVoices * 2; i++) Add(new AudioSource { Clip = new AudioClip(wave, Rate) });
        Step();

        var heard = Listen(1);
        Assert.InRange(heard.Max(Math.Abs), 0.9f, 0.99f);
        // A sine of peak 1 spends about 29 percent of its time beyond 0.9. Staying under a third
        // shows that the peaks were scaled down and not cut flat.
        Assert.InRange(heard.Count(sample => Math.Abs(sample) > 0.9f), 1, wave.Length / 3);
        // The tenth-second waves are over by now, so this is the hum alone: it kept its voice in
        // the crowd and is back at full level.
        Assert.Equal(0.5f, heard[^1]);
    }

    private static AudioSource Add(AudioSource source) => new SceneObject("Sound").AddComponent(source);

    private static float LargestJump(List<float> samples) =>
        samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();

    /// <summary>
    /// Returns the left channel only. It takes whole blocks, so the list may run a little longer
    /// than asked.
    /// </summary>
    private List<float> Listen(double seconds)
    {
        List<float> left = [];
        while (left.Count < seconds * Rate)
        {
            foreach (var frame in Platform.Speaker.NextBlock()) left.Add(frame.X);
        }

        return left;
    }
}
