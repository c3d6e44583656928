/*
 * Plays sounds through the audio manager and the pool of source controllers, and judges them by
 * what the platform heard and which controllers remain in the scene. Tests that need channels add
 * a manager first. The others rely on sounds also playing without one, with controllers going back
 * to the pool when they finish or are stopped.
 */
using Quarn.AudioSystem;

namespace Tests.Sounding;

public sealed class PlayingTests : EngineTest
{
    private static AudioAsset Click => Resources.Require<AudioAsset>("Audio/Click")!;

    private static List<AudioSourceController> Controllers => Scenes.FindAll<AudioSourceController>();

    [Fact]
    public void Every_clip_is_a_sound_that_follows_its_own_channel()
    {
        AudioSetup.AddManager();
        var clips = Resources.LoadAll<AudioClip>("Sounds");
        var sounds = Resources.LoadAll<AudioAsset>("Audio").Concat(Resources.LoadAll<AudioAsset>("Database")).ToList();
        Assert.NotEmpty(clips);
        Assert.All(clips, clip =>
        {
            // Each clip must belong to exactly one asset across both folders, so a clip without an
            // asset fails just like one used twice.
            var sound = Assert.Single(sounds, sound => sound.AudioClip == clip);
            var channel = clip.Name switch { "Music" => "Music", "Click" or "Tick" => "UI", _ => "SFX" };
            Assert.Equal(channel, AudioManager.GetAudioMixerGroup(sound)!.Name);
        });
    }

    [Fact]
    public void Without_a_manager_sounds_play_at_full_volume()
    {
        // With no manager there is nothing to hold the volume, so the 0 is not kept and it still
        // reads as 1.
        AudioManager.SetVolume(VolumeType.UI, 0);
        Click.Play();
        Step();

        Assert.Equal(1, Assert.Single(Platform.Sounds).Level);
        Assert.Equal(1, AudioManager.GetVolume(VolumeType.UI));
    }

    [Fact]
    public void An_empty_sound_is_refused_and_one_without_a_group_plays_unrouted()
    {
        AudioSetup.AddManager();
        Assert.Null(AudioManager.Play(null));
        Assert.Null(new AudioAsset().Play());
        // A new asset has group id -1, which matches no group. That is logged, but the clip still
        // plays, making it the one sound heard of the three attempts.
        Assert.Null(new AudioAsset { audioClip = Click.AudioClip }.Play()!.OutputAudioMixerGroup);
        Step();

        Assert.Single(Platform.Sounds);
        ExpectError("Cannot play because audio asset is empty!");
        ExpectError("Cannot play because audio clip is empty!");
        ExpectError("Cannot find audio group with id: -1");
    }

    [Fact]
    public void The_first_manager_outlives_its_scene_and_a_second_one_goes()
    {
        var first = AudioSetup.AddManager();
        var second = AudioSetup.AddManager();
        LoadEmptyScene();
        Assert.True(second.IsDestroyed);
        Assert.Same(first, AudioManager.Instance);

        // Destroying the surviving manager must clear Instance, so that no dead object is left
        // there.
        first.SceneObject.DestroyImmediate();
        Assert.Null(AudioManager.Instance);
    }

    [Fact]
    public void A_finished_source_is_reused_with_nothing_left_of_its_last_use()
    {
        var first = Click.Play()!;
        var second = Click.Play()!;
        Assert.NotSame(first, second);
        (second.AudioSource.Volume, second.AudioSource.Pitch) = (0.1f, 0.5f);
        RunFor(2 * Click.Length + 0.1);
        Assert.All(Controllers, controller => Assert.False(controller.InUse || controller.SceneObject.ActiveSelf));

        Platform.Sounds.Clear();
        Assert.Same(second, Resources.Require<AudioAsset>("Audio/Coin").Play());
        // Takes a source without playing it, which must stay silent. The single sound heard then
        // has to be the coin, with volume and pitch back at 1.
        AudioSourceControllerPool.GetFromPool();
        Step();

        var heard = Assert.Single(Platform.Sounds);
        Assert.Equal(("Coin", 1f, 1f), (heard.Clip.Name, heard.Level, second.AudioSource.Pitch));
        Assert.Equal("[ASC] Coin", second.Name);
    }

    [Fact]
    public void A_paused_or_looping_sound_keeps_its_source()
    {
        var paused = Click.Play()!;
        paused.Pause();
        var looping = Click.Play()!;
        looping.Loop = true;
        RunFor(Click.Length + 1);
        Assert.True(paused.InUse && looping.InUse);

        paused.UnPause();
        // The click was paused as soon as it began, so nearly its whole length is left to play
        // after UnPause.
        RunUntil(() => !paused.InUse, Click.Length + 0.1);
    }

    [Fact]
    public void The_pool_never_hands_out_a_source_twice_or_one_of_an_earlier_scene()
    {
        var controller = Click.Play()!;
        controller.Stop();
        // The second Stop must not put the controller into the pool again, or the two requests
        // below would receive the same one.
        controller.Stop();
        Assert.Same(controller, AudioSourceControllerPool.GetFromPool());
        Assert.NotSame(controller, AudioSourceControllerPool.GetFromPool());

        controller.Stop();
        LoadEmptyScene();
        // The pooled controller went with its scene, so the pool has to pass over it and supply a
        // living one.
        Assert.True(Click.Play().IsAlive());
    }

    [Fact]
    public void Idle_sources_beyond_twenty_are_destroyed_after_ten_seconds()
    {
        AudioSetup.AddManager();
        var burst = Enumerable.Range(0, 25).Select(_ => Click.Play()!).ToList();
        RunFor(9.9);
        // At 9.9 seconds the 25 controllers all still exist. At 10.1 the surplus five are gone,
        // and the 20 created first remain in their order.
        Assert.Equal(25, Controllers.Count);

        RunFor(0.2);
        Assert.Equal(burst[..20], Controllers);
    }

    [Fact]
    public void A_callers_own_source_plays_through_the_channel()
    {
        AudioSetup.AddManager();
        Step();
        AudioManager.SetVolume(VolumeType.UI, 0);
        Click.PlayOnAudioSource(new SceneObject("Own").AddComponent<AudioSource>());
        Step();

        Assert.Equal(0, Assert.Single(Platform.Sounds).Level);
        // The caller's source does the playing, so no controller is created for it, while the
        // channel volume of 0 still applies.
        Assert.Empty(Controllers);
    }
}
