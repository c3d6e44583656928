namespace Quarn.Engine;

/// <summary>Plays one clip at a time, until the clip ends or the source is disabled.</summary>
/// <remarks>
/// It keeps its own time, so it behaves alike with and without a device. The device hears of it late in the frame:
/// settings made right after <see cref="Play"/> hold from the first sample, and a sound that is replaced within the
/// frame, as a reused source's old clip is, is never heard.
/// </remarks>
public sealed partial class AudioSource : NodalBehaviour
{
    private const float HighestPitch = 3;

    private Voice? voice;

    // The voice of the last sound, which is started again once the device has let it go.
    private Voice? spentVoice;
    private bool isStarted, isPaused;

    /// <summary>Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value) Stop();
            field = value;
        }
    }

    public AudioMixerGroup? OutputGroup { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>The speed of playing; 2 is an octave up.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, 0, HighestPitch); } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float StereoPan { get; set; }

    /// <summary>Where too many sounds play at once, the highest numbers give way first.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>False while paused.</summary>
    public bool IsPlaying => isStarted && !isPaused;

    /// <summary>Seconds into the clip; 0 once it has ended or was stopped.</summary>
    public float PlaybackTime { get; private set; }

    private Voice.Settings Settings =>
        new(Mute ? 0 : Volume * (OutputGroup?.Gain ?? 1), StereoPan, Pitch, Loop, isPaused, Priority);

    /// <summary>Goes on where it was paused, or else starts from the beginning.</summary>
    public void Play()
    {
        if (!isPaused) Stop();
        (isStarted, isPaused) = (Clip is not null && IsActiveAndEnabled, false);
    }

    public void Pause() => isPaused = isStarted;

    public void UnPause() => isPaused = false;

    public void Stop()
    {
        voice?.Stop();
        Rewind();
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnLateFrame()
    {
        if (!isStarted || Clip is null) return;
        if (voice is null)
        {
            if (!isPaused) GameLoop.Platform.Play(voice = NewVoice(Clip));
            return;
        }

        voice.Steer(Settings);
        if (isPaused) return;
        PlaybackTime += Time.UnscaledDelta * Pitch;
        if (Loop) PlaybackTime %= Clip.Length;
        // The device is a little behind, so the voice is left to finish by itself.
        else if (PlaybackTime >= Clip.Length) Rewind();
    }

    private Voice NewVoice(AudioClip clip) =>
        spentVoice is { IsSpent: true } spent ? spent.Restart(clip, Settings) : new Voice(clip, Settings);

    private void Rewind() =>
        (spentVoice, voice, isStarted, isPaused, PlaybackTime) = (voice ?? spentVoice, null, false, false, 0);
}
