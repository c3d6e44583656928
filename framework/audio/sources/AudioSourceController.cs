/*
 * Wraps one audio source in a small state machine, whose InUse tells the pool whether the
 * controller is free. Stop hands it back to the pool, either on a caller's request or from the
 * frame check once the clip has run out. A caller should then let go of it, because the pool may
 * give the same controller to someone else.
 */
namespace Quarn.AudioSystem;

/// <summary>A pooled audio source, which returns to the pool when it is stopped or its clip runs out.</summary>
public sealed class AudioSourceController : NodalBehaviour
{
    [SceneData] private AudioSource audioSource = null!;
    private State state;

    /// <summary>What a controller is doing; a stopped one is free for reuse.</summary>
    public enum State
    {
        Stop,
        Playing,
        Pausing,
    }

    public AudioSource AudioSource => audioSource;
    public bool InUse => state != State.Stop;
    public AudioClip? AudioClip { get => audioSource.Clip; set => audioSource.Clip = value; }
    public bool Loop { get => audioSource.Loop; set => audioSource.Loop = value; }
    public float AudioClipLength => audioSource.Clip?.Length ?? 0;

    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => audioSource.OutputGroup;
        set => audioSource.OutputGroup = value;
    }

    public void Play()
    {
        if (state == State.Playing) return;
        state = State.Playing;
        SceneObject.SetActive(true);
        audioSource.Play();
    }

    public void Pause()
    {
        if (state != State.Playing) return;
        state = State.Pausing;
        audioSource.Pause();
    }

    public void UnPause()
    {
        if (state != State.Pausing) return;
        state = State.Playing;
        audioSource.UnPause();
    }

    public void Stop()
    {
        // The state changes first, because PutInPool ignores a controller that is still in use.
        state = State.Stop;
        audioSource.Stop();
        AudioSourceControllerPool.PutInPool(this);
    }

    /// <summary>
    /// Restarts a sound that is already playing, where Play would return at once.
    /// </summary>
    public void PlayFromStart()
    {
        state = State.Playing;
        audioSource.Stop();
        audioSource.Play();
    }

    internal static void SetAudioSource(AudioSourceController controller, AudioSource audioSource) =>
        controller.audioSource = audioSource;

    protected override void OnFrame()
    {
        // A source that has halted part way, say at 2.5 seconds, does not count as finished,
        // because the playback time must also be 0.
        if (state == State.Playing && audioSource is { Loop: false, IsPlaying: false, PlaybackTime: 0 }) Stop();
    }
}
