using System.Text.Json.Serialization;

namespace Quarn.AudioSystem;

/// <summary>A playable sound: a clip, and the group whose volume it follows.</summary>
public sealed class AudioAsset : DataAsset
{
    [AudioGroupIdField] public long audioGroupId = -1;
    public AudioClip? audioClip;

    [JsonIgnore] public long AudioGroupId => audioGroupId;
    [JsonIgnore] public AudioClip? AudioClip => audioClip;

    /// <summary>In seconds; 0 without a clip.</summary>
    public float Length => audioClip?.Length ?? 0;

    public void SetAudioClip(AudioClip? clip) => audioClip = clip;
}

/// <summary>Lets a sound play itself.</summary>
public static class AudioAssetExtension
{
    /// <inheritdoc cref="AudioManager.Play"/>
    public static AudioSourceController? Play(this AudioAsset? audioAsset) => AudioManager.Play(audioAsset);

    public static void PlayOnAudioSource(this AudioAsset? audioAsset, AudioSource audioSource) =>
        AudioManager.PlayOnAudioSource(audioSource, audioAsset);
}
